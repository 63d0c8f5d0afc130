namespace TumbleNook.Engine.Audio;

/// <summary>A recording: "sfx/pop" is audio/sfx/pop.ogg. The default value names nothing.</summary>
public readonly record struct SoundId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);

    public override string ToString() => Name ?? "";
}
