namespace TumbleNook.Engine.Hosting;

public interface IClock
{
    /// <summary>Seconds since the run began. Ignores the date, and goes on through a pause or the machine's sleep.</summary>
    double Seconds { get; }

    /// <summary>The machine's calendar time, which the player can set either way.</summary>
    DateTime UtcNow { get; }

    long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();
}
