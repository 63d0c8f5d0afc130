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
