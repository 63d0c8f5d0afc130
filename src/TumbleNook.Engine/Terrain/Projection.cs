namespace TumbleNook.Engine.Terrain;

/// <summary>How a world with x to the right, y up and z into the distance is drawn flat, as seen from 30° above.</summary>
public static class Projection
{
    public const float CameraAngleSin = 0.5f;
    public const float CameraAngleCos = 0.8660254f;

    public static Vector2 Flatten(Vector3 point) => new(point.X, CameraAngleSin * point.Z + CameraAngleCos * point.Y);

    /// <summary>Where the line of sight through a point meets the ground.</summary>
    public static Vector3 GroundPoint(Vector3 point) => new(point.X, 0, point.Z + point.Y * CameraAngleCos / CameraAngleSin);

    /// <summary>The heading along a direction, in degrees: 0 is +z and 90 is +x.</summary>
    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>The shorter turn from one heading to another, -180 to 180.</summary>
    public static float TurnBetween(float from, float to) => float.Ieee754Remainder(to - from, 360);
}
