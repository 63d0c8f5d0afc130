namespace TumbleNook.Engine.Animation;

/// <summary>
/// A named piece of keyframed motion. Its <paramref name="Skins"/>, if any, replace a rig's own while it plays.
/// </summary>
public sealed record Clip(string Name, float Duration, bool Loop, IReadOnlyList<string>? Skins, IReadOnlyList<Track> Tracks);

/// <summary>The keys of one property of one part, in time order.</summary>
public sealed record Track(string Part, TrackProperty Property, Keyframe[] Keys)
{
    public float ValueAt(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return Keys[^1].Value;
    }
}

/// <param name="Ease">The curve that leads into this key.</param>
public readonly record struct Keyframe(float Time, float Value, Ease Ease);

/// <summary>Clips are authored like the pictures they move: y runs down and angles run clockwise.</summary>
public enum TrackProperty
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>A departure from a node's own transform.</summary>
internal readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t));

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
