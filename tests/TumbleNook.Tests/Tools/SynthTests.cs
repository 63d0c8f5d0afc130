/*
 * Checks the path from score text to shipped sound: ScoreFile parses the text, Mixer renders a
 * Recording, and Vorbis encodes it. Most tests write a short score, which Parse puts after the
 * shared Band lines. The last test reads the repository's real scores and audio files instead and
 * compares the two sets.
 */
using NVorbis;
using TumbleNook.Tools;
using TumbleNook.Tools.Synth;

namespace TumbleNook.Tests.Tools;

public sealed class SynthTests
{
    private const string Band = "tempo 240\nvoice lead flute 0 0 A3\nvoice bass bass -3 0.5 E2\n";

    [Fact]
    public void StepsShareTheirBarAndShortLinesRepeatOverTheChords()
    {
        var score = Parse("""
            clip tune melody+backing
            section melody
            chords C | F G
            lead   C5 . F#5>Bb5 - | - 1+3
            section backing
            bass r f
            """);

        Assert.Equal(2, score.Seconds);
        // The slide starts at 0.5, holds through the rest of bar one and the first half of bar
        // two, and so lasts 0.25 + 0.25 + 0.5 = 1. The last step falls on the G chord, whose first
        // and third notes counted up from A3 are 59 and 67.
        Assert.Equal([(0, 0.25, 72, 72), (0.5, 1, 78, 82), (1.5, 0.5, 59, 59), (1.5, 0.5, 67, 67)],
            score.Tracks[0].Notes.Select(note => (note.Start, note.Length, note.Pitch, note.EndPitch)));
        // The one-bar line repeats over both bars. Each note is the lowest of its name from E2
        // (40) up, so the fifth of G is 50, not 38.
        Assert.Equal([48, 43, 41, 50], score.Tracks[1].Notes.Select(note => note.Pitch));
    }

    [Theory]
    [InlineData("clip x a\nsection a\nlead C4 H4", "line 6: expected a note")]
    [InlineData("clip x a\nsection a\nchords Cx\nlead 1", "line 6: expected a chord")]
    [InlineData("clip x a\nsection a\nlead r", "line 6: \"r\" needs a line of chords")]
    [InlineData("clip x b\nsection a\nlead C4", "line 4: there is no section \"b\"")]
    [InlineData("clip x a\nsection a\nlead .", "line 4: \"x\" has no notes")]
    [InlineData("section a\ntuba C4", "line 5: expected a setting")]
    [InlineData("tempo 0", "line 4: expected a number from 20")]
    public void AMistakeIsReportedWithItsLine(string text, string message) =>
        Assert.StartsWith($"test.score, {message}", Assert.Throws<ContentException>(() => Parse(text)).Message);

    [Fact]
    public void ALoopSoundsLikeTheMiddleOfAnEndlessPerformance()
    {
        const string Section = "\nsection a\nbass . . . C3";
        var loop = Mixer.Render(Parse("reverb 0.5\nloop x a" + Section)).Left;
        // The third of four bars has bars before and after it, as in endless play, so its opening
        // carries the tail that the loop must wrap round to its start.
        var third = Mixer.Render(Parse("reverb 0.5\nclip x a a a a" + Section)).Left.AsSpan(2 * loop.Length, loop.Length);

        // The opening holds nothing but what rings on from the bar before.
        var opening = Recording.Frames(0.2);
        Assert.True(Likeness(loop.AsSpan(0, opening), third[..opening]) > 0.99);
    }

    [Fact]
    public void EncodingKeepsEverySampleInItsPlace()
    {
        var recording = Mixer.Render(Parse("loop x a\nsection a\nlead C5 E5\nbass C3 G2"));

        using var reader = new VorbisReader(new MemoryStream(Vorbis.Encode(recording)));
        // Two channels need twice the length; the buffer has double that, so surplus samples would
        // show in the count.
        var interleaved = new float[recording.Length * 4];
        var count = reader.ReadSamples(interleaved, 0, interleaved.Length);

        Assert.Equal(recording.Length * 2, count);
        Assert.True(Likeness(recording.Left, [.. interleaved.Take(count).Where((_, i) => i % 2 == 0)]) > 0.99);
    }

    [Fact]
    public void EveryScoreIsShippedAndEveryLoopIsAsLongAsItsScore()
    {
        var audio = Path.Combine(Repository.Content, "audio");
        var scores = Directory.GetFiles(Path.Combine(audio, "scores"), "*.score")
            .SelectMany(path => ScoreFile.Parse(path, File.ReadAllText(path)))
            .ToDictionary(score => Path.GetFullPath($"{score.Id}.ogg", audio));

        // Comparing both sorted lists finds a score without a sound as well as a sound without a
        // score.
        Assert.Equal(scores.Keys.Order(), Directory.GetFiles(audio, "*.ogg", SearchOption.AllDirectories).Order());
        foreach (var (path, score) in scores.Where(entry => entry.Value.Loops))
        {
            using var reader = new VorbisReader(path);
            Assert.Equal(Recording.Frames(score.Seconds), reader.TotalSamples);
        }
    }

    private static Score Parse(string text) => Assert.Single(ScoreFile.Parse("test.score", Band + text));

    /// <summary>1 for two waves of the same shape, whatever their levels.</summary>
    private static double Likeness(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double both = 0, first = 0, second = 0;
        // Only as many samples as a has are compared, so b must be at least as long. For (1, 2)
        // and (2, 4) the sums are 10, 5 and 20, and 10 / √100 is 1.
        for (var i = 0; i < a.Length; i++)
            (both, first, second) = (both + a[i] * b[i], first + a[i] * a[i], second + b[i] * b[i]);
        return both / Math.Sqrt(first * second);
    }
}
