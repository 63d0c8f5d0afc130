using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config;

public sealed class SoundInfo
{
    private const float RelativePitchTolerance = 1e-6f;

    /// <summary>Alternatives, of which one is played.</summary>
    public SoundId[] Clips { get; init; } = [];

    public float MinPitch { get; init; } = 1;

    public float MaxPitch { get; init; } = 1;

    public float Volume { get; init; } = 1;

    public MixerGroup MixerGroup { get; init; }

    /// <summary>Playing it again restarts it instead of adding a second voice.</summary>
    public bool OneInstance { get; init; }

    public bool IsEmpty => Clips.Length == 0;

    /// <summary>The clip at an index from 1 on; a random one for 0 and for any index outside the list.</summary>
    public SoundId GetAudioClip(int clipIndex, IRandom random) =>
        clipIndex >= 1 && clipIndex < Clips.Length ? Clips[clipIndex] : Clips.GetRandom(random);

    public float GetPitch(IRandom random) =>
        MathF.Abs(MaxPitch - MinPitch) <= RelativePitchTolerance * MathF.Max(MathF.Abs(MinPitch), MathF.Abs(MaxPitch))
            ? MinPitch
            : random.Between(MinPitch, MaxPitch);
}

public enum MixerGroup
{
    Sfx = 0,
    Music = 1,
}
