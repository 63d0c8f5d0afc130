/*
 * Turns the text of a score file into scores in two passes. Parse first has Read collect settings,
 * voices, sections and clips line by line, then has Arrange build each clip from them, with
 * NotesOf timing the steps and Strike finding their pitches. Problems are thrown as
 * FormatException, and Parse adds the file and the current line number, which the second pass
 * therefore has to move to the line it is working from.
 */
using System.Globalization;

namespace TumbleNook.Tools.Synth;

/// <summary>Reads the notation described in content/audio/scores/README.md. Each clip in a file is one score.</summary>
public sealed class ScoreFile
{
    private const string Chords = "chords";
    private const double AccentVelocity = 1, PlainVelocity = 0.75, SoftVelocity = 0.45;

    /// <summary>
    /// Keeps the order of declaration, which becomes the order of the tracks and so of Mixer's
    /// random draws.
    /// </summary>
    private readonly OrderedDictionary<string, Voice> _voices = [];
    private readonly Dictionary<string, Section> _sections = [];
    private readonly List<Clip> _clips = [];
    /// <summary>
    /// The section that voice lines are added to; null until the first section line, and until then
    /// such lines are refused.
    /// </summary>
    private Section? _section;
    private int _lineNumber;
    /// <summary>
    /// Settings belong to the whole file: clips are arranged after the last line is read, so the
    /// final value of each applies to all of them.
    /// </summary>
    private double _tempo = 120, _beats = 4, _swing = 0.5, _loudness = -18, _reverb = 0.15;

    private ScoreFile()
    {
    }

    public static IReadOnlyList<Score> Parse(string fileName, string text)
    {
        var file = new ScoreFile();
        try
        {
            foreach (var line in text.Split('\n'))
                file.Read(line.Trim());
            // Runs only after all lines are read, so a clip may name sections that come further
            // down. It stays inside the try because arranging throws too.
            return [.. file._clips.Select(file.Arrange)];
        }
        catch (FormatException problem)
        {
            throw new ContentException(fileName, $"line {file._lineNumber}", problem.Message);
        }
    }

    private void Read(string line)
    {
        _lineNumber++;
        switch (Words(line))
        {
            case [] or [['#', ..], ..]:
                break;
            case ["tempo", var value]:
                _tempo = Number(value, 20, 1000);
                break;
            case ["beats", var value]:
                _beats = Number(value, 1, 12);
                break;
            case ["swing", var value]:
                _swing = Number(value, 0.5, 0.75);
                break;
            case ["loudness", var value]:
                _loudness = Number(value, -60, 0);
                break;
            case ["reverb", var value]:
                _reverb = Number(value, 0, 1);
                break;
            // The floor is optional and defaults to C4. Declaring a name again replaces the voice,
            // for clips above that line as well.
            case ["voice", var name, var instrument, var level, var pan, .. { Length: <= 1 } floor]:
                _voices[name] = new Voice(
                    Instruments.Named(instrument), Number(level, -60, 0), Number(pan, -1, 1),
                    Notation.Pitch(floor.FirstOrDefault("C4")));
                break;
            case [("clip" or "loop") and var kind, var id, .. { Length: > 0 } form]:
                _clips.Add(new Clip(new SoundId(id), kind == "loop", form, _lineNumber));
                break;
            case ["section", var name]:
                if (!_sections.TryAdd(name, _section = new Section()))
                    throw new FormatException($"there is already a section \"{name}\"");
                break;
            // The voice must be declared above its first line. Setting names are matched earlier,
            // so they win over a voice of the same name.
            case [var name, _, ..] when _section != null && (name == Chords || _voices.ContainsKey(name)):
                // "lead C4 - | E4" gives two bars, of two steps and one. A bar line at the very
                // end leaves an empty bar, which ReadBar refuses.
                _section.Append(name, line[name.Length..].Split('|').Select(ReadBar));
                break;
            default:
                throw new FormatException($"expected a setting, a section or a line of a declared voice, not \"{line}\"");
        }
    }

    /// <summary>
    /// The bar keeps its line number, as its steps are not checked until a clip plays them.
    /// </summary>
    private Bar ReadBar(string text) =>
        Words(text) is { Length: > 0 } steps
            ? new Bar(steps, _lineNumber)
            : throw new FormatException("a silent bar needs a \".\"");

    private Score Arrange(Clip clip)
    {
        _lineNumber = clip.LineNumber;
        // Each word of the form is one stretch of the clip, and "a+b" layers two sections in it.
        // The list is built once and shared by all voices.
        var form = clip.Form.Select(layers => Section.Layered(layers.Split('+').Select(SectionNamed))).ToList();
        // A voice with nothing to play is dropped: its silent stem would have no finite loudness
        // for Mixer to level.
        var tracks = _voices
            .Select(voice => new Track(voice.Value, NotesOf(voice.Key, form)))
            .Where(track => track.Notes.Count > 0)
            .ToList();
        // NotesOf has moved the line number, so it is set back for the error below.
        _lineNumber = clip.LineNumber;
        return tracks.Count == 0
            ? throw new FormatException($"\"{clip.Id}\" has no notes")
            : new Score(clip.Id, SecondsAt(form.Sum(section => section.Length)), clip.Loops, _loudness, _reverb, tracks);
    }

    private Section SectionNamed(string name) =>
        _sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section \"{name}\"");

    /// <summary>
    /// Walks the steps of one voice through the whole form. With 4 beats at tempo 120 and no swing,
    /// "C4+E4 - . G4" has steps of 0.5 s: C4 and E4 start at 0 and last 1 s, the dot is silent, and
    /// G4 starts at 1.5 s.
    /// </summary>
    private List<Note> NotesOf(string voice, List<Section> form)
    {
        var notes = new List<Note>();
        // Notes from this index on are still sounding. It lives outside the loops, so that "-" can
        // hold a note across bars and sections.
        var firstHeld = 0;
        // A bar the voice does not have counts as a rest, which keeps later bars in time. Missing
        // chords stay null and matter only to steps that need them.
        var bars = form.SelectMany(section => Enumerable.Range(0, section.Length)
            .Select(index => (section.BarOf(voice, index) ?? new Bar(["."], 0), section.BarOf(Chords, index))));
        foreach (var (barIndex, (bar, chords)) in bars.Index())
        {
            foreach (var (index, step) in bar.Steps.Index())
            {
                var start = SecondsAt(barIndex + (double)index / bar.Steps.Length);
                var end = SecondsAt(barIndex + (index + 1.0) / bar.Steps.Length);
                // A rest or a new step moves the index past the notes so far, which ends them; "-"
                // leaves it, so the loop below stretches them to the end of this step.
                if (step != "-")
                    firstHeld = notes.Count;
                if (step is not ("-" or "."))
                {
                    // A bad chord symbol is reported at the chords line; the number then returns
                    // to the voice's line before the step is read.
                    _lineNumber = chords?.LineNumber ?? 0;
                    // Spreads the chords evenly over the bar: with 8 steps and 2 chords, steps 0
                    // to 3 get the first and 4 to 7 the second.
                    var symbol = chords?.Steps[index * chords.Steps.Length / bar.Steps.Length];
                    var chord = symbol == null ? null : Notation.Chord(symbol);
                    _lineNumber = bar.LineNumber;
                    // AddRange runs Strike to its end here, while the line number is still right
                    // for its errors. The notes arrive with length 0 and get their real one just
                    // below.
                    notes.AddRange(Strike(step, start, chord, _voices[voice].Floor));
                }

                for (var held = firstHeld; held < notes.Count; held++)
                    notes[held] = notes[held] with { Length = end - notes[held].Start };
            }
        }

        return notes;
    }

    private static IEnumerable<Note> Strike(string step, double start, Chord? chord, int floor)
    {
        var velocity = step[^1] switch { '!' => AccentVelocity, '?' => SoftVelocity, _ => PlainVelocity };
        foreach (var tone in step.TrimEnd('!', '?').Split('+'))
        {
            // Without a ">" both ends are the same text, so the pitch stays level.
            var glide = tone.Split('>', 2);
            yield return new Note(start, 0, Pitch(glide[0]), Pitch(glide[^1]), velocity);
        }

        // A digit counts chord tones upwards from the floor, not from the root: over G with a
        // floor of 60, "1" is D at 62 and "2" is G at 67.
        int Pitch(string name) => name switch
        {
            "x" => floor,
            "r" => Harmony().RootFrom(floor),
            "f" => Harmony().FifthFrom(floor),
            [>= '1' and <= '9' and var digit] => Harmony().Tone(digit - '0', floor),
            _ => Notation.Pitch(name),
        };

        Chord Harmony() => chord ?? throw new FormatException($"\"{step}\" needs a line of chords");
    }

    /// <summary>Swing gives the first half of each beat more than half its time.</summary>
    private double SecondsAt(double bars)
    {
        // With swing 0.6 at tempo 120, the middle of the first beat falls at 0.3 s instead of 0.25
        // s, while whole beats stay put. Because time is uneven, a length must be the difference
        // of two positions.
        var beat = Math.Floor(bars * _beats);
        var halves = (bars * _beats - beat) * 2;
        return (beat + (halves < 1 ? halves * _swing : double.Lerp(_swing, 1, halves - 1))) * 60 / _tempo;
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine. Both limits are allowed, and NaN
    /// fails the comparisons.
    /// </summary>
    private static double Number(string text, double min, double max) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new FormatException($"expected a number from {min} to {max}, not \"{text}\"");

    /// <summary>
    /// The form stays as words until Arrange, when all sections are known.
    /// </summary>
    private sealed record Clip(SoundId Id, bool Loops, string[] Form, int LineNumber);
}
