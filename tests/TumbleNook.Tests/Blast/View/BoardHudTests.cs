/*
 * Checks the displays around the board: the rainbow charge bar, the goal texts and the room left
 * for the board itself. Each test opens a real board, changes the charge, a goal or the screen
 * size, and reads the widgets back, running the clock where a display moves gradually.
 */
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Blast.View;

public sealed class BoardHudTests
{
    [Fact]
    public void TheChargeBarEmptiesForARainbowAndFillsWithWhatIsLeft()
    {
        using var board = new OpenBoard(new TestLevel("R R"));
        var bar = board.Game.WaitFor<RainbowCharger>().Subtree().OfType<ProgressBar>().Single();
        board.Controller.SetRainbowCharge(60);
        board.Game.Run(0.35f);
        // A charge of 60 fills 0.6 of the bar, and after 0.35 seconds the bar is half way there.
        Assert.Equal(0.3f, bar.Value, 0.02f);

        // All three values arrive in the same frame. The bar must drop to empty at once for the
        // rainbow and then fill only to the 20 left of 120, which is 0.2.
        Array.ForEach([120, 100, 20], board.Controller.SetRainbowCharge);
        Assert.Equal(0, bar.Value);
        board.Game.Run(1);
        Assert.Equal(0.2f, bar.Value, 0.001f);
    }

    [Fact]
    public void AProgressViewShowsWhatIsCollectedAndForAGrowingGoalWhatIsLeft()
    {
        using var board = new OpenBoard(new TestLevel("R R Crate9 G/Jelly B")
        {
            Goals = [new(LevelGoalType.Red, 10), new(LevelGoalType.JellyClean, 1)],
        });
        board.Game.TapCell(0, 0);
        var goals = board.Game.Get<GlobalCanvas>().Add(board.Game.Get<Instantiator>().Create<GoalsContainer<GoalProgressView>>());
        goals.ShowGoals(board.Model.LevelInfo.Goals);

        // The reds show what is collected, 2 of 10. The turn clears no jelly, so the jelly spreads
        // to a second square and its goal shows 2 left, although the level names 1.
        Assert.Equal(["<color=#2c8429>2</color>/10", "2"], goals.Subtree().OfType<Text>().Select(text => text.Shown));
        Assert.Equal(2, board.Counter(LevelGoalType.JellyClean));
    }

    [Theory]
    [InlineData(540, 1260, 9, 9)]
    [InlineData(540, 960, 9, 11)]
    [InlineData(720, 960, 2, 9)]
    public void TheBoardFitsBetweenTheDisplaysAndTheControls(int screenWidth, int screenHeight, int width, int height)
    {
        const float ControlsHeight = 260;
        using var board = new OpenBoard(
            new TestLevel(string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("?", width)), height))));
        board.Game.Stage.Resize(screenWidth, screenHeight);
        board.Game.Step(2);

        var hud = board.Game.WaitFor<BlastHud>();
        // The free room runs from ControlsHeight above the lower edge of the display up to the
        // underside of the charge bar.
        var room = new Rect(hud.Rect.Min + new Vector2(0, ControlsHeight), hud.Rect.Max with { Y = hud.Charger.WorldRect.Min.Y });
        // Positions are the middles of squares, so half a square is added to test the outer edges
        // of two opposite corners.
        var half = new Vector2(board.View.Closest<BoardCamera>()!.CellSize / 2);
        Assert.True(room.Contains(hud.ScreenToLocal(board[0, 0].ScreenPosition) - half));
        Assert.True(room.Contains(hud.ScreenToLocal(board[width - 1, height - 1].ScreenPosition) + half));
    }
}
