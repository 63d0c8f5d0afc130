namespace TumbleNook.Tools.Synth;

/// <summary>A timbre: sine partials and a band of noise, each fading at its own rate. Times are seconds.</summary>
public sealed record Instrument(params Partial[] Partials)
{
    /// <summary>Partials above this are left out: they would only add glare.</summary>
    private const double CeilingHertz = 11_000;
    private const double VibratoHertz = 5.2, VibratoOnsetSeconds = 0.45;
    private const double Inaudible = 1e-4;

    public double Attack { get; init; } = 0.003;

    /// <summary>How long the sound takes to die once the note has ended.</summary>
    public double Release { get; init; } = 0.1;

    public double VibratoSemitones { get; init; }

    /// <summary>The note starts this far off pitch and settles within about <see cref="BendSeconds"/>.</summary>
    public double BendSemitones { get; init; }

    public double BendSeconds { get; init; } = 0.03;

    public Noise? Noise { get; init; }

    public float[] Play(Note note, Random random)
    {
        var samples = new float[Recording.Frames(note.Length + Release)];
        var hertz = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            hertz[i] = Notation.Hertz(PitchAt(note, Recording.SecondsAt(i)));

        var highest = hertz.Max();
        foreach (var partial in Partials.Where(partial => partial.Ratio * highest < CeilingHertz))
            AddPartial(samples, hertz, partial);
        if (Noise != null)
            AddNoise(samples, hertz, Noise, random);

        for (var i = 0; i < samples.Length; i++)
            samples[i] *= (float)(note.Velocity * Envelope(note, Recording.SecondsAt(i)));
        return samples;
    }

    private double PitchAt(Note note, double time) =>
        double.Lerp(note.Pitch, note.EndPitch, Math.Min(time / note.Length, 1))
        + BendSemitones * Math.Exp(-time / BendSeconds)
        + VibratoSemitones * Smooth(time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * time);

    private double Envelope(Note note, double time) =>
        Smooth(time / Attack) * Math.Pow(Smooth(1 - (time - note.Length) / Release), 2);

    private static double Smooth(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));

    private static double FadePerFrame(double decay) => Math.Exp(-Recording.SecondsAt(1) / decay);

    private static void AddPartial(float[] samples, double[] hertz, Partial partial)
    {
        var (phase, gain, fade) = (0.0, partial.Gain, FadePerFrame(partial.Decay));
        for (var i = 0; i < samples.Length && gain > Inaudible; i++)
        {
            samples[i] += (float)(gain * Math.Sin(phase));
            phase += Math.Tau * hertz[i] * partial.Ratio / Recording.SampleRate;
            gain *= fade;
        }
    }

    private static void AddNoise(float[] samples, double[] hertz, Noise noise, Random random)
    {
        // One stage alone lets too much hiss through.
        Filter first = default, second = default;
        var (gain, fade) = (noise.Gain, FadePerFrame(noise.Decay));
        for (var i = 0; i < samples.Length && gain > Inaudible; i++)
        {
            var centre = Math.Min(hertz[i] * noise.Ratio, CeilingHertz);
            var band = second.Band(first.Band(random.NextDouble() * 2 - 1, centre, noise.Focus), centre, noise.Focus);

            // A narrow or low band holds less of the noise's power; this makes up for it.
            samples[i] += (float)(gain * band * Math.Sqrt(Recording.SampleRate * noise.Focus / centre));
            gain *= fade;
        }
    }
}

/// <summary>A sine at a multiple of the note's frequency, falling to 1/e in <paramref name="Decay"/> seconds.</summary>
public readonly record struct Partial(double Ratio, double Gain, double Decay = double.PositiveInfinity);

/// <summary>Noise around <paramref name="Ratio"/> times the note's frequency. A higher focus is a narrower band.</summary>
public sealed record Noise(double Ratio, double Gain, double Focus, double Decay = double.PositiveInfinity);
