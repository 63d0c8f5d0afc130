using Raylib_cs;

namespace TumbleNook.Desktop.Audio;

/// <summary>The machine's sound output. Without one, voices take every order and stay silent.</summary>
public sealed class Speakers : IAudioDevice, IDisposable
{
    /// <summary>Music is refilled once a frame; this much lasts through the slow frame in which a scene loads.</summary>
    private const int StreamBufferFrames = 16_384;

    private readonly string _contentFolder;
    private readonly Dictionary<SoundId, Sound> _decoded = [];
    private readonly List<Voice> _voices = [];

    public Speakers(string contentFolder)
    {
        _contentFolder = contentFolder;
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    private static bool IsPresent => Raylib.IsAudioDeviceReady();

    public IVoice CreateVoice()
    {
        var voice = new Voice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (var voice in _voices)
            voice.Update();
    }

    /// <summary>Holds every voice where it is while the game is paused, without the game's own pauses being lost.</summary>
    public void Suspend(bool suspended)
    {
        foreach (var voice in _voices)
            voice.Suspend(suspended);
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
            voice.Clip = default;
        foreach (var sound in _decoded.Values)
            Raylib.UnloadSound(sound);
        if (IsPresent)
            Raylib.CloseAudioDevice();
    }

    internal IPlayback? Open(SoundId clip, bool loop)
    {
        if (clip.IsNone || !IsPresent)
            return null;

        return loop ? new StreamedPlayback(Load(clip)) : new SampledPlayback(Decoded(clip));
    }

    private Music Load(SoundId clip) =>
        Raylib.LoadMusicStream(PathOf(clip)) is { FrameCount: > 0 } music ? music : throw Unreadable(clip);

    private Sound Decoded(SoundId clip)
    {
        if (!_decoded.TryGetValue(clip, out var sound))
        {
            sound = Raylib.LoadSound(PathOf(clip));
            _decoded[clip] = sound.FrameCount > 0 ? sound : throw Unreadable(clip);
        }

        return sound;
    }

    private string PathOf(SoundId clip) => Path.Combine(_contentFolder, FileOf(clip));

    private static string FileOf(SoundId clip) => $"audio/{clip}.ogg";

    private static ContentException Unreadable(SoundId clip) => new(FileOf(clip), "", "expected an Ogg Vorbis recording");
}
