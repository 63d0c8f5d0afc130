/*
 * Runs made-up tutorials on a five-square board and checks how steps take clicks, what they lift
 * above the dimmer and when they complete. Steps come in through TestLevel.Tutorial, and
 * BlastTutorialController reports each completed index through CompleteStepEvent. Where a test
 * opens the board first and starts the level again with a tutorial, it does so to record places or
 * register elements before the first step begins.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Blast.View;

public sealed class BoardTutorialTests
{
    /// <summary>
    /// A group of three reds at x 0 to 2, then two greens at x 3 and 4.
    /// </summary>
    private const string Layout = "R R R G G";

    [Fact]
    public void OneClickIsOneStepAndLiftedElementsReturnToTheirPlaces()
    {
        var step =
            new BlastTutorialStep { HighlightElements = BlastTutorialElementType.GoalsList | BlastTutorialElementType.Character };
        using var board = new OpenBoard(new TestLevel(Layout));
        var (goals, hud) = (board.Game.WaitFor<CurrentGoalsList>(), board.Game.WaitFor<BlastHud>());
        // Taken before the tutorial starts. The number of children is included so that anything
        // left behind in the display after lifting would be noticed.
        var home = (goals.Parent, goals.SiblingIndex, goals.WorldRect, hud.Children.Count);
        var completed = new List<int>();
        board.Game.Get<BlastTutorialController>().CompleteStepEvent += completed.Add;
        board.Start(new TestLevel(Layout) { Tutorial = [step, step, step] });

        for (var clicks = 1; clicks <= 3; clicks++)
        {
            // The list now belongs to the tutorial view but must not have moved on the screen.
            Assert.NotNull(goals.Closest<TutorialView>());
            Assert.Equal(home.WorldRect, goals.WorldRect);
            board.Click(0, 0);
            // After the second click, for example, exactly steps 0 and 1 are complete.
            Assert.Equal(Enumerable.Range(0, clicks), completed);
        }

        Assert.Equal(0, board.Controller.TurnsDone);
        Assert.Equal(home, (goals.Parent, goals.SiblingIndex, goals.WorldRect, hud.Children.Count));
    }

    /// <summary>
    /// The pointer stands on (0, 0). When only the pointer's square may be clicked, a tap on the
    /// far end of the group at (2, 0) makes no turn; otherwise it makes one.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ACollectStepTakesOnlyItsSquaresAndEndsWhenTheBoardRests(bool onlyAtPointer, int turnsAfterTappingTheGroupsEnd)
    {
        var collect = new BlastTutorialStep
        {
            StepType = BlastTutorialStepType.CollectGems,
            HighlightCellsByCoordinates = [new(default, Neighbours: true)],
            ShowPointer = true,
            ClickOnlyAtPointer = onlyAtPointer,
        };
        var next = new BlastTutorialStep();
        using var board = new OpenBoard(new TestLevel(Layout) { Tutorial = [collect, next] });
        var tutorial = board.Game.Get<BlastTutorialController>();
        // Naming the square (0, 0) with its neighbours lifts the whole red group above the dimmer,
        // while the green next to it stays below.
        Assert.True(
            board[2, 0].Sorting?.Layer > BoardLayers.TutorialDimmer && board[3, 0].Sorting?.Layer < BoardLayers.TutorialDimmer);
        Assert.Equal(board[0, 0].Position, board.Game.WaitFor<TutorialPointerView>().Position);

        // This green is not highlighted, so it makes no turn in either case.
        board.Click(3, 0);
        board.Click(2, 0);
        Assert.Equal(turnsAfterTappingTheGroupsEnd, board.Controller.TurnsDone);

        // Makes the turn if the tap before was refused. Otherwise the turn is already under way
        // and this tap changes nothing.
        board.Click(0, 0);
        // While the board moves there is no current step; the next one begins only when it rests.
        Assert.Null(tutorial.CurrentStep);
        board.Game.WaitForBoard();
        Assert.Same(next, tutorial.CurrentStep);
    }

    [Fact]
    public void AHighlightedButtonActsAndThenCompletesItsStepOnce()
    {
        using var board = new OpenBoard(new TestLevel(Layout));
        var (hud, heard) = (board.Game.WaitFor<BlastHud>(), new List<string>());
        var button = hud.Add(new Button(100, 100, () => heard.Add("click")).At(0, 300));
        // Must come before the level starts, so that the first step finds a button to highlight.
        hud.Register(BlastTutorialElementType.ConsumableFan, button);
        board.Game.Get<BlastTutorialController>().CompleteStepEvent += index => heard.Add($"step {index}");
        var press = new BlastTutorialStep
        {
            StepType = BlastTutorialStepType.ClickOnHighlighted,
            HighlightElements = BlastTutorialElementType.ConsumableFan,
        };
        board.Start(new TestLevel(Layout) { Tutorial = [press, new() { StepType = BlastTutorialStepType.CollectGems }] });

        board.Click(0, 0);
        board.Game.Click(button);
        board.Game.Click(button);
        // The tap on the board is not heard at all. The button's own action runs before its step
        // completes, and the second click only runs the action, as the step that follows is not
        // completed by a button.
        Assert.Equal(["click", "step 0", "click"], heard);
    }
}
