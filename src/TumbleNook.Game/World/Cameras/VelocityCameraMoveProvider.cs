namespace TumbleNook.Game.World.Cameras;

/// <summary>Lets the drags of another provider glide on.</summary>
public sealed class VelocityCameraMoveProvider(ICameraMoveProvider moveProvider, IClock clock) : ICameraMoveProvider
{
    /// <summary>The share of its speed that a glide keeps at each step.</summary>
    private const float VelocityDamping = 0.87f;
    private const float StepsPerSecond = 60;
    private const float LeastSquaredVelocity = 0.001f;

    private readonly VelocityTracker _velocityTracker = new();
    private Vector2 _position;
    private Vector2 _velocity;
    private Vector2 _velocityDeltaPosition;

    public bool IsMoving => moveProvider.IsMoving;

    public void Reset()
    {
        moveProvider.Reset();
        _velocity = _velocityDeltaPosition = Vector2.Zero;
    }

    public void Update(float timeSpent, float cameraSize)
    {
        var wasMoving = IsMoving;
        moveProvider.Update(timeSpent, cameraSize);
        if (!IsMoving)
        {
            if (wasMoving)
                _velocity = _velocityTracker.GetVelocity(clock.Seconds);
            Glide(timeSpent);
        }
        else if (wasMoving)
        {
            _position += moveProvider.GetMoveDelta();
            _velocityTracker.AddPoint(clock.Seconds, _position);
        }
        else
        {
            _velocityTracker.Reset();
            _position = _velocityDeltaPosition = Vector2.Zero;
        }
    }

    public Vector2 GetMoveDelta() => moveProvider.GetMoveDelta();

    public Vector2 GetInertiaMoveDelta() => _velocityDeltaPosition;

    public float GetZoomDelta() => moveProvider.GetZoomDelta();

    // The sum of the steps that fit into the frame, so a flick travels equally far at any frame rate.
    private void Glide(float seconds)
    {
        if (_velocity.LengthSquared() <= LeastSquaredVelocity)
            _velocity = Vector2.Zero;
        var kept = MathF.Pow(VelocityDamping, seconds * StepsPerSecond);
        _velocityDeltaPosition = _velocity / StepsPerSecond * (1 - kept) / (1 - VelocityDamping);
        _velocity *= kept;
    }
}
