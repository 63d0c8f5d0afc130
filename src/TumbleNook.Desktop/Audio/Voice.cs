/*
 * Plays one clip at a time through a playback that Speakers opens, carrying volume and pitch over
 * to each new clip. Loop is read as Clip is set, so it must be set first. A pause by the game and
 * one imposed by Suspend are told apart, so that only the latter ends with the suspension.
 */
using Raylib_cs;

namespace TumbleNook.Desktop.Audio;

internal sealed class Voice(Speakers speakers) : IVoice
{
    private IPlayback? _playback;
    private bool _paused;
    private bool _suspended;

    public SoundId Clip
    {
        get;
        set
        {
            _playback?.Dispose();
            (_playback, _paused, _suspended) = (null, false, false);
            field = value;
            _playback = speakers.Open(value, Loop);
            Tune();
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            Tune();
        }
    } = 1;

    public float Pitch
    {
        get;
        set
        {
            field = value;
            Tune();
        }
    } = 1;

    /// <summary>
    /// A suspended voice still counts as playing, so the game sees no change.
    /// </summary>
    public bool IsPlaying => _suspended || (_playback != null && Raylib.IsAudioStreamPlaying(_playback.Stream));

    public void Play()
    {
        // A paused stream resumes where it stopped; a loop already playing is left alone.
        if (_paused)
            Raylib.ResumeAudioStream(_playback!.Stream);
        else if (!(Loop && IsPlaying))
            _playback?.Start();
        _paused = false;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        Raylib.PauseAudioStream(_playback!.Stream);
        (_paused, _suspended) = (true, false);
    }

    public void Suspend(bool suspended)
    {
        if (suspended && IsPlaying)
        {
            Pause();
            // Set after Pause, which clears it: a pause by the game during suspension therefore
            // outlasts it.
            _suspended = true;
        }
        else if (!suspended && _suspended)
        {
            _suspended = false;
            Play();
        }
    }

    public void Update()
    {
        if (!_paused && IsPlaying)
            _playback!.Refill();
    }

    private void Tune()
    {
        if (_playback == null)
            return;

        Raylib.SetAudioStreamVolume(_playback.Stream, Volume);
        Raylib.SetAudioStreamPitch(_playback.Stream, Pitch);
    }
}
