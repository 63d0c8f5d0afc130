namespace TumbleNook.Engine.Audio;

public interface IAudioDevice
{
    IVoice CreateVoice();
}

/// <summary>One player of one recording at a time. Voices are meant to be kept and reused.</summary>
public interface IVoice
{
    /// <summary>Setting it stops the voice and rewinds it.</summary>
    SoundId Clip { get; set; }

    /// <summary>A looping voice is streamed, which suits music. Set it before <see cref="Clip"/>.</summary>
    bool Loop { get; set; }

    /// <summary>A gain from 0 to 1.</summary>
    float Volume { get; set; }

    float Pitch { get; set; }

    bool IsPlaying { get; }

    /// <summary>Starts the clip, or goes on where <see cref="Pause"/> left it.</summary>
    void Play();

    void Pause();
}
