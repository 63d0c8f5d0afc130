/*
 * Plays random levels with hasty taps and checks that the view never drifts from the model. After
 * each move the mapped pieces are compared with the model. At the end of a level the goal counters
 * are checked, then everything on screen is compared with what the scene shows when loaded again.
 * One SeededRandom supplies levels, goals and moves, so adding or moving a draw changes all the
 * play after it.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Foundation;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Blast.View;

public sealed class BoardConsistencyTests
{
    private const int LevelsPerSeed = 10;
    private const int TapsPerLevel = 10;

    /// <summary>Longer than any effect or projectile that the board does not wait for.</summary>
    private const float SettleSeconds = 2;

    /// <summary>A level names the goal of removing some of an overlay or all of it, never both.</summary>
    private static readonly LevelGoalType[] Rivals = [LevelGoalType.Jelly, LevelGoalType.Sand, LevelGoalType.Water];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 4)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AfterHastyPlayTheBoardLooksAsIfItHadJustBeenDealt(int seed)
    {
        using var board = new OpenBoard();
        var random = new SeededRandom(seed);
        var levels = new RandomLevels(board.Cells, random);
        var turns = 0;
        for (var i = 0; i < LevelsPerSeed; i++)
        {
            var level = levels.Next();
            // Draws a random number for each goal as it is read, so the sequence must be read only
            // once, as the spread below does.
            var goals = level.Goals.Where(goal => !Rivals.Contains(goal.GoalType) && random.Unit() < 0.5f);
            board.Start(level with { Turns = 999, Goals = [.. goals] });
            // TapsPerLevel is a minimum: a tool or move that still waits for its second square is
            // finished first, so that no level ends halfway through an action.
            for (var tap = 0; tap < TapsPerLevel || board.Controller.SecondActionCoordinates.Count > 0; tap++)
            {
                MakeAMove(board, random);
                var shown = board.View.Pieces.Cells.ToDictionary(entry => entry.Key, entry => entry.Value.CellModel);
                Assert.Equal(Pieces(board.Model), shown);
            }

            board.Game.Run(SettleSeconds);
            // The goal is put on both sides of the comparison only so that a failure names it.
            foreach (var (goal, left) in board.Game.Get<LevelGoalsTracker>().GoalsLeftAmountByType)
                Assert.Equal((goal, left), (goal, board.Counter(goal)));

            // Taken before the scene is loaded again, since loading replaces the views that were
            // played with.
            var played = Looks(board);
            board.Game.Stage.Scenes.Load(SceneNames.Blast);
            board.Game.Step();
            Assert.Equal(Looks(board), played);
            turns += board.Controller.TurnsDone;
        }

        // Guards against a run in which hardly any tap did something: 10 * 10 / 3 asks for at
        // least 33 turns from 100 taps or more.
        Assert.InRange(turns, LevelsPerSeed * TapsPerLevel / 3, int.MaxValue);
    }

    /// <summary>
    /// Starts a random tool in about 15 of 100 moves. A pending second action limits the choice to
    /// its own squares, otherwise the choice is among the pieces that can be collected. About one
    /// tap in ten, and every tap when there is no such square, goes to any square of the model, so
    /// useless taps are tried too.
    /// </summary>
    private static void MakeAMove(OpenBoard board, SeededRandom random)
    {
        var (game, model, controller) = (board.Game, board.Model, board.Controller);
        if (random.Unit() < 0.15f)
        {
            controller.StartUsingConsumable(Enum.GetValues<ConsumableType>().GetRandom(random));
            game.WaitForBoard();
        }

        var behaviours = game.Get<CellBehaviourProvider>();
        var moves = controller.SecondActionCoordinates.Count > 0
            ? [.. controller.SecondActionCoordinates]
            : model.Cells.Where(entry => behaviours.GetBehaviour(entry.Value.CellType).CanBeCollected(entry.Key))
                .Select(entry => entry.Key).ToList();
        game.TapCell((moves.Count > 0 && random.Unit() < 0.9f ? moves : [.. model.Cells.Keys]).GetRandom(random));
    }

    private static Dictionary<CellCoordinates, CellModel> Pieces(BlastModel model) =>
        model.Cells.Where(entry => entry.Value.IsPiece).ToDictionary();

    /// <summary>
    /// Every view that is on screen, mapped or not. A pet's mood is left out, as it tells of what has happened.
    /// </summary>
    private static string[] Looks(OpenBoard board) =>
    [
        .. board.Game.All<PieceView>()
            .Select(view => string.Join(' ', [
                view.Position, view.GetType().Name, view.Scale, view.Alpha, view.Tint, view.Sorting,
                .. view is PetCellView ? [] : OpenBoard.Pictures(view),
                .. view.Subtree().OfType<Rig>().Select(rig => $"{rig.Id} {rig.Rotation} {string.Concat(rig.Skins)}"),
            ]))
            .Order(),
    ];
}
