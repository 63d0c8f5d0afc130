/*
 * Holds the two channels and the conversions between seconds, frames, decibels and gain that the
 * synth shares. Loudness measures the strongest fifth of a second, and Mixer uses it to level both
 * single voices and the whole mix. Both channels must be equally long, as Length reads only the
 * left.
 */
namespace TumbleNook.Tools.Synth;

/// <summary>Stereo samples, where 1 is full scale.</summary>
public sealed record Recording(float[] Left, float[] Right)
{
    public const int SampleRate = 44_100;

    private const double MomentSeconds = 0.2;
    private const double FeltNotHeardHertz = 70;

    public int Length => Left.Length;

    public double Seconds => SecondsAt(Length);

    /// <summary>The highest sample, in decibels.</summary>
    public double Peak => 20 * Math.Log10(Left.Concat(Right).Max(MathF.Abs));

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double SecondsAt(int frame) => (double)frame / SampleRate;

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    /// <summary>The power of the loudest moment in decibels, which lets a click and a melody be levelled to each other.</summary>
    public static double Loudness(params float[][] channels)
    {
        // Entry i is the energy of the first i samples, so the energy of any window is one
        // subtraction.
        var energySoFar = new double[channels[0].Length + 1];
        var filters = new Filter[channels.Length];
        var window = Frames(MomentSeconds);
        var loudest = 0.0;
        for (var i = 1; i < energySoFar.Length; i++)
        {
            energySoFar[i] = energySoFar[i - 1];
            for (var channel = 0; channel < channels.Length; channel++)
                energySoFar[i] += Math.Pow(filters[channel].High(channels[channel][i - 1], FeltNotHeardHertz), 2);
            // Near the start the window holds fewer samples but is still divided by its full size,
            // so a steady tone of 0.1 s measures 3 dB below the same tone of 0.2 s.
            loudest = Math.Max(loudest, energySoFar[i] - energySoFar[Math.Max(i - window, 0)]);
        }

        return 10 * Math.Log10(loudest / (window * channels.Length));
    }

    public Recording Map(Func<float[], float[]> change) => new(change(Left), change(Right));
}
