/*
 * Makes no sound: each voice keeps only an end time, which Play sets from the shared clock, and
 * counts as playing until the clock reaches it.
 */
namespace TumbleNook.Engine.Audio;

/// <summary>The audio of a machine that has none. Voices behave as if every one-off sound lasted half a second.</summary>
public sealed class SilentAudio(IClock clock) : IAudioDevice
{
    private const double SoundSeconds = 0.5;

    public event Action<IVoice>? Played;

    public IVoice CreateVoice() => new Voice(clock, voice => Played?.Invoke(voice));

    private sealed class Voice(IClock clock, Action<IVoice> played) : IVoice
    {
        private double _end;

        public SoundId Clip
        {
            get;
            set
            {
                field = value;
                Pause();
            }
        }

        public bool Loop { get; set; }

        public float Volume { get; set; } = 1;

        public float Pitch { get; set; } = 1;

        public bool IsPlaying => clock.Seconds < _end;

        public void Play()
        {
            // Without a clip nothing starts and Played is not raised.
            if (Clip.IsNone)
                return;
            // Playing at 10 s ends at 10.5 s; Play after Pause gets the full half second again,
            // not the rest.
            _end = Loop ? double.PositiveInfinity : clock.Seconds + SoundSeconds;
            played(this);
        }

        public void Pause() => _end = 0;
    }
}
