using Raylib_cs;

namespace TumbleNook.Desktop.Audio;

/// <summary>One recording, opened for one voice.</summary>
internal interface IPlayback : IDisposable
{
    AudioStream Stream { get; }

    void Start();

    void Refill();
}

/// <summary>A short sound. Its samples are decoded once and shared by every voice that plays it.</summary>
internal sealed class SampledPlayback(Sound shared) : IPlayback
{
    private readonly Sound _sound = Raylib.LoadSoundAlias(shared);

    public AudioStream Stream => _sound.Stream;

    public void Start() => Raylib.PlaySound(_sound);

    public void Refill()
    {
    }

    public void Dispose() => Raylib.UnloadSoundAlias(_sound);
}

/// <summary>A loop, decoded as it plays.</summary>
internal sealed class StreamedPlayback(Music music) : IPlayback
{
    public AudioStream Stream => music.Stream;

    public void Start() => Raylib.PlayMusicStream(music);

    public void Refill() => Raylib.UpdateMusicStream(music);

    public void Dispose() => Raylib.UnloadMusicStream(music);
}
