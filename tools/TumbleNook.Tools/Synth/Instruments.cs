/*
 * Holds the table of instruments and finds them by the name a score's voice line gives. Each entry
 * lists its partials as ratio, gain and decay, and may add noise, an attack, a release or a pitch
 * bend; Instrument.Play turns these into samples. The entries are shared by all voices that name
 * them, which works because Play keeps its running state in local variables.
 */
namespace TumbleNook.Tools.Synth;

/// <summary>The band that scores can call on.</summary>
public static class Instruments
{
    /// <summary>
    /// A partial without a decay holds its level until the release, as the flute and pad need for
    /// long notes; one with a decay dies away even while the note is held. Entries with no
    /// partials, such as the shaker and wind, are made of noise alone, and the note's pitch then
    /// sets the centre of its band.
    /// </summary>
    private static readonly OrderedDictionary<string, Instrument> All = new()
    {
        ["marimba"] = new(new(1, 1, 0.3), new(3.98, 0.22, 0.06), new(9.2, 0.04, 0.02))
        {
            Release = 0.7,
            Noise = new(2, 0.1, 1, 0.006),
        },
        ["music-box"] = new(new(1, 1, 0.6), new(1.002, 0.25, 0.8), new(2, 0.14, 0.3), new(4, 0.05, 0.12), new(6.27, 0.05, 0.03))
        {
            Attack = 0.002,
            Release = 1.3,
        },
        ["pluck"] = new([.. Enumerable.Range(1, 10).Select(StringHarmonic)]) { Attack = 0.004, Release = 0.35 },

        // The upper partials keep the bass audible on small speakers.
        ["bass"] = new(new(1, 1, 0.9), new(2, 0.55, 0.45), new(3, 0.25, 0.25), new(4, 0.1, 0.14), new(5, 0.04, 0.08))
        {
            Attack = 0.008,
        },
        ["flute"] = new(new(1, 0.7), new(1, 0.3, 0.5), new(2, 0.2), new(3, 0.07), new(4, 0.015))
        {
            Attack = 0.05,
            Release = 0.14,
            VibratoSemitones = 0.12,
            BendSemitones = -0.2,
            Noise = new(2, 0.035, 2, 0.35),
        },
        ["pad"] = new(new(1, 1), new(0.997, 0.3), new(1.004, 0.3), new(1.996, 0.2), new(2.005, 0.2),
            new(3.003, 0.08), new(4, 0.03))
        {
            Attack = 0.5,
            Release = 1,
        },
        ["drum"] = new(new(1, 1, 0.09), new(2.1, 0.3, 0.04)) { Release = 0.3, BendSemitones = 12, BendSeconds = 0.02 },
        ["woodblock"] = new(new(1, 1, 0.022), new(2.6, 0.25, 0.01)) { Attack = 0.001, Noise = new(1.8, 0.2, 1.5, 0.005) },
        ["shaker"] = new() { Attack = 0.012, Noise = new(2, 1, 1.2, 0.028) },
        ["bubble"] = new(new(1, 1, 0.04), new(2, 0.12, 0.02)) { Attack = 0.002, BendSemitones = -14, BendSeconds = 0.016 },
        ["wind"] = new() { Attack = 0.09, Release = 0.25, Noise = new(1, 1, 1.8) },
        ["rumble"] = new() { Attack = 0.005, Release = 0.5, Noise = new(1, 1, 0.6, 0.16) },
    };

    /// <summary>
    /// Names must match exactly, case included. ScoreFile.Parse catches the FormatException and
    /// adds the file and line.
    /// </summary>
    public static Instrument Named(string name) =>
        All.GetValueOrDefault(name)
        ?? throw new FormatException($"expected one of {string.Join(", ", All.Keys)}, not \"{name}\"");

    /// <summary>A soft string plucked near a fifth of its length: its higher harmonics are weaker and die sooner.</summary>
    private static Partial StringHarmonic(int number) =>
        new(number, Math.Sin(Math.PI * number * 0.22) / Math.Pow(number, 1.7), 0.7 / Math.Pow(number, 0.9));
}
