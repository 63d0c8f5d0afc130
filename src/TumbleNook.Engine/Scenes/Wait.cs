namespace TumbleNook.Engine.Scenes;

/// <summary>What a routine yields. Every wait, however short, resumes on a later frame.</summary>
public readonly struct Wait
{
    private Wait(float duration, Func<bool>? condition) => (Duration, Condition) = (duration, condition);

    public static Wait NextFrame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Asks once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Tween tween) => Until(() => !tween.IsAlive);

    public static Wait For(WaitForCallback callback) => Until(() => !callback.KeepWaiting);
}
