namespace TumbleNook.Game.World.Cameras;

/// <summary>Estimates a pointer's velocity from its last few positions, the later ones weighing more.</summary>
public sealed class VelocityTracker
{
    private const int PositionsCount = 10;
    private const double LongestTime = 0.2;

    /// <summary>From this many samples on the newest is left out: a lifting finger slips.</summary>
    private const int EnoughSamples = 4;

    private readonly List<(double Time, Vector2 Position)> _samples = new(PositionsCount);

    public void Reset() => _samples.Clear();

    public void AddPoint(double time, Vector2 position)
    {
        while (_samples.Count == PositionsCount || (_samples.Count > 0 && _samples[0].Time < time - LongestTime))
            _samples.RemoveAt(0);
        _samples.Add((time, position));
    }

    public Vector2 GetVelocity(double time)
    {
        if (_samples is not [var oldest, .., var newest] || newest.Time < time - LongestTime)
            return Vector2.Zero;

        var result = Vector2.Zero;
        var used = _samples.Count < EnoughSamples ? _samples.Count : _samples.Count - 1;
        foreach (var sample in _samples.Take(used).Where(sample => sample.Time != oldest.Time))
        {
            var velocity = (sample.Position - oldest.Position) / (float)(sample.Time - oldest.Time);
            result = result == Vector2.Zero ? velocity : (result + velocity) / 2;
        }

        return result;
    }
}
