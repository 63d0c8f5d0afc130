namespace TumbleNook.Tools.Synth;

/// <summary>A small wooden room: damped echoes in parallel, then smeared by all-pass stages.</summary>
public static class Reverb
{
    /// <summary>The time an echo takes to fall by 60 dB.</summary>
    public const double DecaySeconds = 1.5;

    private const double LowCutHertz = 250, HighCutHertz = 4500;
    private const float Damping = 0.3f, Diffusion = 0.6f;

    // Delays in frames. They are primes, so that no two echoes keep coinciding and ring.
    private static readonly int[] EchoDelays = [1031, 1163, 1297, 1433, 1583, 1741, 1889, 2039];
    private static readonly int[] SmearDelays = [601, 431, 239, 113];

    /// <param name="spread">Frames added to every delay. A different one for each ear makes the room wide.</param>
    public static float[] Apply(float[] dry, double amount, int spread)
    {
        Filter lowCut = default, highCut = default;
        var input = Array.ConvertAll(dry, sample => (float)highCut.Low(lowCut.High(sample, LowCutHertz), HighCutHertz));
        var wet = new float[dry.Length];
        foreach (var delay in EchoDelays)
            AddEcho(input, wet, delay + spread);
        foreach (var delay in SmearDelays)
            Smear(wet, delay + spread);

        var gain = (float)(amount / Math.Sqrt(EchoDelays.Length));
        return [.. dry.Zip(wet, (direct, room) => direct + gain * room)];
    }

    private static void AddEcho(float[] input, float[] output, int delay)
    {
        var feedback = Recording.Gain(-60 * Recording.SecondsAt(delay) / DecaySeconds);
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            ref var echo = ref line[i % delay];
            output[i] += echo;
            damped = float.Lerp(echo, damped, Damping);
            echo = input[i] + damped * feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref line[i % delay];
            var fed = samples[i] + Diffusion * delayed;
            samples[i] = delayed - Diffusion * fed;
            delayed = fed;
        }
    }
}
