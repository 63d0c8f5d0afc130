using System.Globalization;

namespace TumbleNook.Game.Foundation;

/// <summary>The texts of countdowns.</summary>
public static class TimeUtils
{
    private const int SecondsPerHour = 3600;

    /// <summary>"01:02:05", or without hours the minute within the hour: "02:05".</summary>
    public static string SecToTimeString(int sec, bool includeHours)
    {
        var minutesAndSeconds = $"{sec % SecondsPerHour / 60:00}:{sec % 60:00}";
        return includeHours ? $"{sec / SecondsPerHour:00}:{minutesAndSeconds}" : minutesAndSeconds;
    }

    /// <summary>The two largest units in the player's language: "2d 5h", "5h 10m" or "10m 03s".</summary>
    public static string SecToTimeString2(int sec, Localizer localizer)
    {
        var span = TimeSpan.FromSeconds(sec);
        var pattern = span.Days > 0 ? Terms.Events.TimerFormatDays
            : span.Hours > 0 ? Terms.Events.TimerFormatHours
            : Terms.Events.TimerFormatMinutes;
        return span.ToString(localizer.Get(pattern), CultureInfo.InvariantCulture);
    }

    public static int SecToHours(float time) => (int)MathF.Floor(time / 60 / 60);
}
