/*
 * Turns a score into a finished stereo recording. Render performs each track into a mono stem,
 * levels and pans it into the mix, adds the room, then either folds the tail into a loop or trims
 * it, and last brings the whole to the score's loudness. One random generator with a fixed seed
 * runs through all tracks in order, so an extra draw anywhere changes the notes after it.
 */
namespace TumbleNook.Tools.Synth;

/// <summary>Performs a score. The same score always gives the same samples.</summary>
public static class Mixer
{
    private const int StereoSpreadFrames = 30;
    private const double VelocityJitter = 0.16;
    private const double SilenceBelowPeakDecibels = -54;
    private const double FadeOutSeconds = 0.02;

    public static Recording Render(Score score)
    {
        // Leaves room for the slowest release and for the reverb, so Perform can write every note
        // whole. Max throws on an empty list; ScoreFile refuses scores without tracks.
        var tail = score.Tracks.Max(track => track.Voice.Instrument.Release) + Reverb.DecaySeconds;
        var length = Recording.Frames(score.Seconds + tail);
        var mix = new Recording(new float[length], new float[length]);
        var random = new Random(0);
        foreach (var track in score.Tracks)
            Add(mix, Perform(track, length, random), track.Voice);

        // The room comes before the wrap, so that its echoes also carry over the loop's seam.
        mix = new Recording(Reverb.Apply(mix.Left, score.Reverb, 0), Reverb.Apply(mix.Right, score.Reverb, StereoSpreadFrames));
        mix = score.Loops ? mix.Map(channel => Wrap(channel, Recording.Frames(score.Seconds))) : TrimSilence(mix);

        // Measured only now, because the reverb, the wrap and the sum of the voices all change the
        // loudness.
        var gain = Recording.Gain(score.Loudness - Recording.Loudness(mix.Left, mix.Right));
        return mix.Map(channel => Array.ConvertAll(channel, sample => sample * gain));
    }

    private static float[] Perform(Track track, int length, Random random)
    {
        var stem = new float[length];
        foreach (var note in track.Notes)
        {
            // No player strikes two notes alike.
            var touch = 1 - VelocityJitter * random.NextDouble();
            var samples = track.Voice.Instrument.Play(note with { Velocity = note.Velocity * touch }, random);
            var start = Recording.Frames(note.Start);
            for (var i = 0; i < samples.Length; i++)
                stem[start + i] += samples[i];
        }

        return stem;
    }

    /// <summary>
    /// Subtracting the stem's own loudness makes the voice's level independent of its instrument.
    /// Pan becomes an angle from 0 to a quarter turn, which keeps the total power even: the centre
    /// gives both sides about 0.707, and -1 gives left 1 and right 0.
    /// </summary>
    private static void Add(Recording mix, float[] stem, Voice voice)
    {
        var gain = Recording.Gain(voice.Level - Recording.Loudness(stem));
        var (right, left) = MathF.SinCos((float)(voice.Pan + 1) * MathF.PI / 4);
        for (var i = 0; i < stem.Length; i++)
        {
            mix.Left[i] += stem[i] * gain * left;
            mix.Right[i] += stem[i] * gain * right;
        }
    }

    /// <summary>What rings on past the end is laid over the start, just as if the piece had already been played once.</summary>
    private static float[] Wrap(float[] samples, int length)
    {
        // The remainder lets a tail longer than the loop go round more than once.
        var loop = new float[length];
        for (var i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static Recording TrimSilence(Recording mix)
    {
        // The threshold follows the peak: a peak of -6 dB puts it at -60 dB, a sample of 0.001.
        var silence = Recording.Gain(mix.Peak + SilenceBelowPeakDecibels);
        var length = 1 + Math.Max(LastSound(mix.Left), LastSound(mix.Right));
        float fade = Recording.Frames(FadeOutSeconds);
        // The last sample kept is multiplied by 0 and the gain reaches 1 a full 882 frames
        // earlier, so the cut makes no click.
        return mix.Map(channel => [.. channel.Take(length).Select((sample, i) => sample * Math.Min((length - 1 - i) / fade, 1))]);

        int LastSound(float[] channel) => Array.FindLastIndex(channel, sample => Math.Abs(sample) > silence);
    }
}
