/*
 * Runs the game's logger over a temporary folder, a console that records its lines and a clock set
 * to one instant, so that whole lines can be compared. Most tests go through NewLogger, whose
 * loggers share that folder: what one run leaves there is what the next one finds. A logger is
 * disposed before its file is read. One test builds a bare ZuvLogger with a console target
 * instead, to look at formatting alone.
 */
using TumbleNook.Game.Bank.Currency;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.World;

namespace TumbleNook.Tests.Foundation;

public sealed class LoggerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingConsole _console = new();
    /// <summary>
    /// Gives the time that begins the file's lines: 7, 3, 9 and 42 are expected as 07:03:09.042.
    /// </summary>
    private readonly VirtualClock _clock = new(new DateTime(2030, 1, 1, 7, 3, 9, 42, DateTimeKind.Utc));

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFileGetsEverythingAndTheConsoleOnlyTrouble()
    {
        // The block disposes the logger before the file is read below; a using declaration would
        // keep it until the test ends.
        using (var logger = NewLogger())
        {
            logger.Instance.LogInfo("x {0}", 5);
            logger.Instance.LogWarning("{0} {1} {2} {3:D3}", 1.5f, true, "c", 7);
            // Without arguments the text is no format: {braces} must come out as written, not be
            // parsed as a placeholder.
            logger.Instance.LogError("plain {braces}");
        }

        Assert.Equal(
            ["07:03:09.042 <I> x 5", "07:03:09.042 <W> 1.5 True c 007", "07:03:09.042 <E> plain {braces}"],
            File.ReadAllLines(_folder["log.txt"]));
        Assert.Equal(["W 1.5 True c 007", "E plain {braces}"], _console.Lines);
    }

    [Fact]
    public void AReleaseGameTalksOnTheConsoleOnlyOfTrouble()
    {
        using var game = SavedGames.PastTheStory();
        game.Get<WorldController>().ChooseVariation("Cottage", 1, default);
        game.Run(3);

        game.LongPress("Cottage");
        game.Get<CurrencyUtils>().Convert("EUR", 1.49f, null);
        game.Run(1);

        Assert.Empty(game.Host.Infos);
    }

    [Fact]
    public void EachRunKeepsTheLogOfTheOneBefore()
    {
        foreach (var run in new[] { "first", "second", "third" })
        {
            using var logger = NewLogger();
            logger.Instance.LogInfo(run);
        }

        // After three runs only two files' worth is left: "third" is current, "second" previous,
        // and "first" is gone. Assert.Single also shows that a run doesn't append to the log
        // before it.
        Assert.EndsWith("second", Assert.Single(File.ReadAllLines(_folder["log-previous.txt"])));
        Assert.EndsWith("third", Assert.Single(File.ReadAllLines(_folder["log.txt"])));
    }

    [Theory]
    [InlineData("log.txt")]
    [InlineData("log-previous.txt")]
    public void AnUnusableFileLeavesTheConsoleWorking(string blocked)
    {
        File.WriteAllText(_folder["log.txt"], "old");
        // Deleting a file that isn't there does nothing, so with log-previous.txt blocked the old
        // log.txt stays, and the logger meets an earlier log whose place is taken by a folder.
        File.Delete(_folder[blocked]);
        Directory.CreateDirectory(_folder[blocked]);

        using var logger = NewLogger();
        logger.Instance.LogError("still {0}", "heard");

        Assert.Equal("E still heard", _console.Lines[^1]);
    }

    [Fact]
    public void AMessageNeverCarriesTextOfAnEarlierOne()
    {
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(_console), LogTypes.Error);

        logger.LogInfo("unheard {0}", 1);
        // The first placeholder is good and the second is not, as Q is no format of an int. The
        // failure thus comes midway, when "half 1" may already be written, and the next message
        // must not begin with it.
        Assert.Throws<FormatException>(() => logger.LogError("half {0} {1:Q}", 1, 2));
        logger.LogError("own {0}", 2);

        Assert.Equal(["E own 2"], _console.Lines);
    }

    private GameLogger NewLogger() => new(_folder.Path, _clock, _console);
}
