namespace TumbleNook.Game.World.Cameras;

/// <summary>
/// What the player asks of the camera in this frame. Moves are in pixels, a zoom is a change of the camera's size.
/// </summary>
public interface ICameraMoveProvider
{
    /// <summary>A drag is in progress.</summary>
    bool IsMoving { get; }

    void Reset();

    void Update(float timeSpent, float cameraSize);

    Vector2 GetMoveDelta();

    Vector2 GetInertiaMoveDelta();

    float GetZoomDelta();
}
