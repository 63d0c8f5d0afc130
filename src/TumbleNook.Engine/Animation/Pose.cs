/*
 * Holds what an animation adds to a node as an immutable value: Rest changes nothing, With folds
 * in the value of one track, and Lerp blends two poses component by component.
 */
namespace TumbleNook.Engine.Animation;

/// <summary>A departure from a node's own transform.</summary>
internal readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t));

    /// <summary>
    /// Negates Y and Rotation, since clips run y down and clockwise. Scales multiply, so Scale 2
    /// and ScaleX 0.5 give (1, 2) in either order; the other properties replace. Alpha is clamped
    /// because an ease may overshoot.
    /// </summary>
    public Pose With(TrackProperty property, float value, float unit) => property switch
    {
        TrackProperty.X => this with { Offset = Offset with { X = value * unit } },
        TrackProperty.Y => this with { Offset = Offset with { Y = -value * unit } },
        TrackProperty.Rotation => this with { Rotation = -value },
        TrackProperty.Scale => this with { Scale = Scale * value },
        TrackProperty.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
        TrackProperty.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
        _ => this with { Alpha = Math.Clamp(value, 0, 1) },
    };
}
