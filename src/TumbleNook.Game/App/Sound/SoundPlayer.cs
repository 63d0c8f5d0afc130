/*
 * Plays one sound at a time on its own voice, which SoundManager reuses once it falls silent.
 */
namespace TumbleNook.Game.App.Sound;

public sealed class SoundPlayer(IVoice voice, IRandom random)
{
    /// <summary>The sound it played last.</summary>
    public SoundInfo? SoundInfo { get; private set; }

    public bool IsCompleted => !voice.IsPlaying;

    public void PlaySound(SoundInfo info, int clipIndex)
    {
        SoundInfo = info;
        voice.Clip = info.GetAudioClip(clipIndex, random);
        voice.Pitch = info.GetPitch(random);
        voice.Volume = info.Volume;
        voice.Play();
    }

    /// <summary>
    /// Changes only the volume, so a muted sound still runs out; before any sound was played it
    /// stays 0.
    /// </summary>
    public void SetAudible(bool audible) => voice.Volume = audible ? SoundInfo?.Volume ?? 0 : 0;
}
