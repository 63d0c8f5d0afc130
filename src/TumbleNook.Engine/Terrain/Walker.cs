namespace TumbleNook.Engine.Terrain;

/// <summary>Follows the shortest way to a destination, speeding up at the start and braking for the end.</summary>
public sealed class Walker(WalkableArea area)
{
    private Vector3[] _path = [];
    private int _next;
    private float _remaining;
    private float _topSpeed;
    private float _acceleration;

    public Vector3 Position { get; private set; }

    public float Speed { get; private set; }

    /// <summary>The heading of the last step, in degrees.</summary>
    public float Yaw { get; private set; }

    public bool HasArrived => _next >= _path.Length;

    /// <summary>Jumps to the nearest walkable point and stands still.</summary>
    public void Warp(Vector3 position) => (Position, Speed, _path) = (area.Nearest(position), 0, []);

    public void WalkTo(Vector3 destination, float speed, float acceleration)
    {
        (_path, _next, _topSpeed, _acceleration) = (area.FindPath(Position, destination), 0, speed, acceleration);
        _remaining = _path.Prepend(Position).Zip(_path, Vector3.Distance).Sum();
    }

    public void Step(float seconds)
    {
        if (HasArrived)
            return;

        // Never below one frame's gain, or the last sliver of the way would take for ever.
        var braking = Math.Max(MathF.Sqrt(2 * _acceleration * Math.Max(_remaining, 0)), _acceleration * seconds);
        Speed = Math.Min(Math.Min(Speed + _acceleration * seconds, _topSpeed), braking);
        var stride = Speed * seconds;
        _remaining -= stride;
        while (!HasArrived && Vector3.Distance(Position, _path[_next]) is var gap && gap <= stride)
            (Position, stride) = (_path[_next++], stride - gap);

        if (HasArrived)
        {
            Speed = 0;
            return;
        }

        var direction = Vector3.Normalize(_path[_next] - Position);
        (Position, Yaw) = (Position + direction * stride, Projection.YawOf(direction));
    }
}
