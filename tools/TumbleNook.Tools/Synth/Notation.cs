/*
 * Turns the names used in scores into numbers. Pitch and Chord both use Split to take off the
 * letter and its accidental, then read the rest as an octave or a chord quality; Hertz turns a
 * pitch into a frequency. Text that does not fit throws a FormatException.
 */
using System.Text.RegularExpressions;

namespace TumbleNook.Tools.Synth;

/// <summary>Reads note names ("F#4") and chord symbols ("Gm7").</summary>
public static partial class Notation
{
    public const int Octave = 12;

    /// <summary>Each letter stands at its distance in semitones from C.</summary>
    private const string Letters = "C D EF G A B";

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7],
    };

    /// <summary>
    /// F#4 is 5 + 1 + 12 * 5 = 66.
    /// </summary>
    public static int Pitch(string name) =>
        Split(name) is (var pitchClass, [>= '0' and <= '8' and var octave])
            ? pitchClass + Octave * (octave - '0' + 1)
            : throw new FormatException($"expected a note such as C4 or F#5, not \"{name}\"");

    public static Chord Chord(string symbol) =>
        Split(symbol) is var (root, quality) && Qualities.TryGetValue(quality, out var intervals)
            ? new Chord(root, intervals)
            : throw new FormatException($"expected a chord such as C, Am or G7, not \"{symbol}\"");

    /// <summary>
    /// Pitch 69 is A4. Fractions are allowed, since glides, bends and vibrato fall between
    /// semitones.
    /// </summary>
    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / Octave);

    private static (int PitchClass, string Suffix)? Split(string text)
    {
        if (NoteName().Match(text) is not { Success: true } name)
            return null;

        // Looks at the last matched character; the letter B is a capital, so it is not taken for a
        // flat. The result is not wrapped: Cb gives -1 and B# gives 12, which puts Cb4 at 59, just
        // below C4.
        var accidental = text[name.Length - 1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return (Letters.IndexOf(text[0]) + accidental, text[name.Length..]);
    }

    [GeneratedRegex("^[A-G][#b]?")]
    private static partial Regex NoteName();
}
