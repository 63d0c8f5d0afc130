namespace TumbleNook.Game.Foundation;

/// <summary>Shakes a camera about the origin, and always returns it to the size that its scaler fits now.</summary>
public sealed class CameraShaker(Camera camera, CameraScaler scaler, float duration = 0.35f) : Node
{
    private float _strength;

    /// <summary>
    /// The strength is in world units, at most 1. A shake no stronger than what is left of the running one is ignored.
    /// </summary>
    public void Shake(float strength)
    {
        strength = Math.Clamp(strength, 0, 1);
        if (strength <= _strength)
            return;
        StopAllRoutines();
        StartRoutine(ShakeRoutine(strength));
    }

    private IEnumerable<Wait> ShakeRoutine(float strength)
    {
        for (var time = 0f; time < duration;)
        {
            time += DeltaTime;
            _strength = strength * (1 - Math.Min(time / duration, 1));
            Displace(Stage.Host.Random.InsideUnitCircle() * _strength);
            yield return Wait.NextFrame;
        }

        Displace(Vector2.Zero);
    }

    // Zooming in by the offset keeps the background's edges off the screen.
    private void Displace(Vector2 offset) =>
        (camera.Focus, camera.OrthographicSize) = (offset, scaler.FittedSize - offset.Length());
}
