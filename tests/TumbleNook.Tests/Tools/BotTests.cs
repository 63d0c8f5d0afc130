/*
 * Checks the bot that plays levels and the report made from its games. FairBot only proposes a tap
 * through NextTap, and the test makes the tap on the board, so each further proposal is based on
 * the changed board. BotTable plays whole levels from a seed, and LevelReport turns those games
 * into a win rate, an advised number of turns or a fault.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Tests.Blast.Rules;
using TumbleNook.Tools.Balance;
using TumbleNook.Tools.Boards;

namespace TumbleNook.Tests.Tools;

public sealed class BotTests
{
    private static readonly TestLevel Meadow = new(string.Join('\n', Enumerable.Repeat("? ? ? ? ?", 5)))
    {
        Spawns =
        [
            .. Enumerable.Repeat(CellType.Red, 5), .. Enumerable.Repeat(CellType.Green, 6),
            .. Enumerable.Repeat(CellType.Blue, 6), CellType.AdditionalTurns,
        ],
        Goals = [new(LevelGoalType.Red, 20)],
    };

    [Theory]
    [InlineData("G G G B R R", LevelGoalType.Red, 4)]
    [InlineData("G G G B R R Crate3", LevelGoalType.Crate, 4)]
    [InlineData("G G G B - MetalCrate", LevelGoalType.MetalCrate, 4)]
    [InlineData("Y B G G R * B R Y R", LevelGoalType.Red, 5, 4)]
    [InlineData("* R R G R B R", LevelGoalType.Red, 0, 1)]
    public void TheBotGoesForTheGoal(string layout, LevelGoalType goal, params int[] taps)
    {
        // In the first layout three greens are the larger group, but the goal is red, so the bot
        // must choose the pair at 4.
        var board = TestBoard.From(layout, new LevelGoalData(goal, 3));
        using var bot = new FairBot(TestPieces.Dictionary, board.Controller, board.Model, board.Goals);

        foreach (var x in taps)
        {
            Assert.Equal(new CellCoordinates(x, 0), bot.NextTap());
            board.Tap(x, 0);
        }
    }

    [Fact]
    public void TheBotDoesNotUseUpTheDrawsOfItsBoard()
    {
        var (watched, unwatched) = (TestBoard.From(Meadow), TestBoard.From(Meadow));
        using var bot = new FairBot(TestPieces.Dictionary, watched.Controller, watched.Model, watched.Goals);

        for (var turn = 0; turn < 3; turn++)
        {
            var (x, y) = bot.NextTap()!.Value;
            watched.Tap(x, y);
            unwatched.Tap(x, y);
        }

        // Both boards begin alike and get the same taps. If the bot's search consumed the watched
        // board's random draws, the pieces that refill it would differ.
        Assert.Equal(unwatched.Model.Cells.Values, watched.Model.Cells.Values);
    }

    [Fact]
    public void TheTurnsThatTheReportAdvisesGiveTheWinRateAskedFor()
    {
        using var table = new BotTable(TestPieces.Dictionary);
        LevelReport Measure(int turns, int overtime)
        {
            var level = (Meadow with { Turns = turns }).ToLevelInfo();
            // Seeds 0 to 9 are the same in each measurement, so only the turns differ; with ten
            // games, 70 percent means at least seven wins.
            var games = Enumerable.Range(0, 10).Select(seed => table.Play(level, seed, overtime));
            return new LevelReport(level, WinBand.Normal, [.. games]);
        }

        // Overtime lets games run past their single turn, which shows how many turns each needed.
        // The advice must be the smallest that works, so one turn fewer has to miss the rate.
        var advised = Measure(turns: 1, overtime: 60).TurnsFor(70)!.Value;

        Assert.True(Measure(advised, 0).WinPercent >= 70);
        Assert.True(Measure(advised - 1, 0).WinPercent < 70);
    }

    [Fact]
    public void ALevelWithNoMoveIsReportedDead()
    {
        // The crate keeps the two reds apart, so there is no group to tap from the start.
        var level = new TestLevel("R Crate R").ToLevelInfo();
        using var table = new BotTable(TestPieces.Dictionary);

        Assert.Equal("dead boards", new LevelReport(level, WinBand.Normal, [table.Play(level, seed: 0)]).Fault);
    }
}
