namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>How pieces fall and rise: they speed up evenly, and after 0.6 s keep their speed.</summary>
public static class Fall
{
    /// <summary>In squares per second squared.</summary>
    private const float MoveDownAcceleration = 75;

    private const float AccelerationSeconds = 0.6f;

    public static float DistanceAfter(float seconds)
    {
        var accelerating = Math.Min(seconds, AccelerationSeconds);
        return MoveDownAcceleration * accelerating * (seconds - accelerating / 2);
    }
}
