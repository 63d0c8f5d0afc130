/*
 * Runs one-row levels on a TestBoard to check how tutorial steps respond to taps, start boosters
 * and highlighting. Two tests pass their steps in through TestLevel.Tutorial, while the highlight
 * test hands its step straight to TutorialCellsProvider. The controller comes from the board by
 * type, so handlers can be attached before the first step is shown.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class LevelTutorialTests
{
    [Fact]
    public void ATapHidesTheStepAndCompletingItShowsTheNext()
    {
        BlastTutorialStep[] steps = [new(), new()];
        var board = new TestBoard();
        var tutorial = board.Get<BlastTutorialController>();
        List<string> events = [];
        tutorial.ShowStepEvent += step => events.Add($"show {Array.IndexOf(steps, step)}");
        tutorial.HideStepEvent += () => events.Add("hide");
        tutorial.CompleteStepEvent += index => events.Add($"complete {index}");

        // The lone G is no group, so tapping it must leave step 0 current; the red pair then hides
        // it.
        board.Start(new TestLevel("R R G") { Tutorial = steps }).Tap(2, 0);
        Assert.Same(steps[0], tutorial.CurrentStep);
        board.Tap(0, 0);
        Assert.Null(tutorial.CurrentStep);
        tutorial.CompleteStep();
        tutorial.CompleteStep();
        tutorial.CompleteStep();
        board.Controller.FinishGame();

        // The tap gives the first hide, so the first CompleteStep adds only complete 0 and show 1.
        // The second adds hide and complete 1, and the third call and FinishGame add nothing.
        Assert.Equal(["show 0", "hide", "complete 0", "show 1", "hide", "complete 1"], events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void StartBoostersLandBesideTheLessonsGroupAndNeverOnIt(int seed)
    {
        var step = new BlastTutorialStep
        {
            StepType = BlastTutorialStepType.CollectGems,
            ShowPointer = true,
            PointerCoordinates = new(1, 0),
            HighlightCellsByCoordinates = [new(new(1, 0), Neighbours: true)],
        };
        var level = new TestLevel("R R G B Y") { Tutorial = [step] };

        // The boosters bring four pieces, but the reserved reds leave three squares, so G, B and Y
        // all go and one piece finds no place.
        var board = new TestBoard().Start(level, seed, BoosterType.TwoBombs, BoosterType.TripleRocketAndRainbow);

        Assert.Equal([CellType.Red, CellType.Red], [board[0, 0].CellType, board[1, 0].CellType]);
        Assert.Equal(2, board.Count(cell => cell.CellType is CellType.Red or CellType.Green or CellType.Blue or CellType.Yellow));
        Assert.True(board.Tap(1, 0));
        Assert.Null(board.Get<BlastTutorialController>().CurrentStep);
    }

    [Fact]
    public void AStepHighlightsBySquareGroupTypeOverlayAndBubble()
    {
        var board = TestBoard.From("R R G G Crate B/Ice B@ B");
        var step = new BlastTutorialStep
        {
            HighlightCellsByCoordinates = [new(new(0, 0), Neighbours: true), new(new(2, 0), Neighbours: false)],
            HighlightCellsByType = [CellType.Crate],
            HighlightCellsByModifier = [ModifierType.Ice],
            HighlightCellsByCellModifier = [CellModifierType.Bubble],
        };
        // Square 7 is put in beforehand to show that old contents are dropped; 3 stays out because
        // 2 is listed without its neighbours.
        HashSet<CellCoordinates> squares = [new(7, 0)];

        board.Get<TutorialCellsProvider>().GetCellsToHighlight(step, squares);

        Assert.Equal([0, 1, 2, 4, 5, 6], squares.Select(square => square.X).Order());
    }
}
