/*
 * Renders score files into the game's Ogg Vorbis recordings. Run parses the matching files into
 * one list, and TryWrite then mixes, measures, encodes and saves each score in turn. A score that
 * peaks too high is reported and not written, which makes the whole outcome a failure.
 */
namespace TumbleNook.Tools.Synth;

public sealed class SynthVerb : IVerb
{
    /// <summary>Leaves room for the encoder's overshoot and for sounds that play together.</summary>
    private const double HighestPeakDecibels = -3;

    public string Name => "synth";

    public string Usage => "[--score NAME]  renders the scores in content/audio/scores to the game's recordings";

    public Outcome Run(Arguments arguments)
    {
        var audio = Path.Combine(Repository.Content, "audio");
        var scores = Directory.GetFiles(Path.Combine(audio, "scores"), $"{arguments.Text("score") ?? "*"}.score")
            .Order(StringComparer.Ordinal)
            .SelectMany(path => ScoreFile.Parse(Path.GetRelativePath(Repository.Content, path), File.ReadAllText(path)))
            .ToList();
        // Count does the work here: its predicate renders and writes each score once, and a
        // rejected score does not stop the rest.
        var written = scores.Count(score => TryWrite(score, Path.Combine(audio, $"{score.Id}.ogg")));
        // When no score is found, 0 equals 0, so the first test makes that a failure.
        return new Outcome(written > 0 && written == scores.Count, $"{written} of {scores.Count} recordings written");
    }

    private static bool TryWrite(Score score, string path)
    {
        var recording = Mixer.Render(score);
        var peak = recording.Peak;
        Console.WriteLine($"{score.Id,-26}{recording.Seconds,7:F2} s   loudness {score.Loudness:F0} dB   peak {peak,5:F1} dB");
        // A peak of exactly -3 passes. Returning here leaves any earlier recording at this path
        // untouched.
        if (peak > HighestPeakDecibels)
        {
            Console.Error.WriteLine($"{score.Id} peaks above {HighestPeakDecibels} dB: lower its loudness.");
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Vorbis.Encode(recording));
        return true;
    }
}
