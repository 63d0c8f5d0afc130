namespace TumbleNook.Engine.Hosting;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock(DateTime utcNow) : IClock
{
    public VirtualClock()
        : this(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public double Seconds { get; private set; }

    /// <summary>Setting it is the player changing the machine's date: <see cref="Seconds"/> does not follow.</summary>
    public DateTime UtcNow { get; set; } = utcNow;

    public long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    public void Advance(double seconds)
    {
        Seconds += seconds;
        UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}
