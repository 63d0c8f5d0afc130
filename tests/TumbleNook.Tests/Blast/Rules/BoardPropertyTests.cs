/*
 * Plays random levels with random taps, boosters and consumables, and relies on TestBoard to
 * compare the replayed actions with the model after each step. One seed drives the level layouts,
 * the choices and the seed handed to each level, so a failing case can be repeated from its
 * number. Play runs the levels, PlayOneTap adds a check on goals, and ChooseSquare steers most
 * taps to squares that matter.
 */
using CsCheck;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class BoardPropertyTests
{
    private const int LevelsPerCase = 5;
    private const int TapsPerLevel = 40;

    /// <summary>
    /// <see cref="TestBoard"/> replays the actions after every step. A case is 200 taps;
    /// set <c>CsCheck_Iter=5000</c> for a million.
    /// </summary>
    [Fact]
    public void ActionsAddUpToTheModelOnAnyBoard() => Gen.Int.Sample(seed => Play(TestPieces.Dictionary, seed), threads: 1);

    [Fact]
    public void ActionsAddUpToTheModelWithTheGamesOwnPieces()
    {
        // Loaded once outside the sample, so the cases share one dictionary and play must not
        // change it.
        var dictionary = ConfigLoader.Load(Repository.Content);
        Gen.Int.Sample(seed => Play(dictionary, seed), threads: 1);
    }

    /// <summary>
    /// Two separate runs are compared piece by piece, so any draw that bypasses the seeded source
    /// shows up as a different ending.
    /// </summary>
    [Fact]
    public void OneSeedGivesOneGame() => Assert.Equal(Play(TestPieces.Dictionary, 7), Play(TestPieces.Dictionary, 7));

    // One board plays several levels, so that anything left over from one shows in the next.
    private static List<CellModel> Play(GameDictionary dictionary, int seed)
    {
        var random = new SeededRandom(seed);
        var levels = new RandomLevels(dictionary.CellsDic, random);
        var board = new TestBoard(dictionary);
        List<CellModel> endings = [];
        for (var level = 0; level < LevelsPerCase; level++)
        {
            // This query is lazy and draws numbers when it is enumerated, which happens once,
            // after the level and its seed have been drawn. Enumerating it a second time would
            // draw again and give other boosters.
            var boosters = Enum.GetValues<BoosterType>().Where(_ => random.Unit() < 0.3f);
            board.Start(levels.Next(), random.Range(0, int.MaxValue), [.. boosters]);
            for (var tap = 0; tap < TapsPerLevel; tap++)
                PlayOneTap(board, random);

            endings.AddRange(board.Model.Cells.Values);
        }

        return endings;
    }

    private static void PlayOneTap(TestBoard board, IRandom random)
    {
        // A finished level, won or lost, is continued so that the remaining taps still test
        // something.
        if (!board.Controller.IsPlaying)
            board.Continue(5, (BoosterType)random.Range(0, 4));

        if (random.Unit() < 0.25f)
            board.Press(Enum.GetValues<ConsumableType>().GetRandom(random));

        // A copy is needed because the tap changes the live counts. It is taken after the press,
        // which may already act on the board by itself.
        var before = board.Goals.GoalsLeftAmountByType.ToDictionary();
        var (x, y) = ChooseSquare(board, random);
        board.Tap(x, y);
        foreach (var colour in new[] { CellType.Red, CellType.Green })
        {
            var goal = LevelGoalsTracker.GetGoalForDestroyedCell(colour);
            Assert.Equal(before[goal] - board.Destroyed(colour), board.Goals.GetGoalLeft(goal));
        }
    }

    // Mostly taps that do something, and now and then any square on or next to the board.
    private static CellCoordinates ChooseSquare(TestBoard board, IRandom random)
    {
        var controller = board.Controller;
        // The order matters: a piece waiting for its second square limits the choice first, then a
        // selected consumable can aim at any position, and otherwise the dealer decides what can
        // be tapped.
        List<CellCoordinates> sensible = controller.SecondActionCoordinates.Count > 0 ? [.. controller.SecondActionCoordinates]
            : controller.SelectedConsumable is not null ? [.. board.Model.Positions]
            : [.. board.Model.Cells.Keys.Where(board.Get<BoardDealer>().CanBeTapped)];
        var level = board.Model.LevelInfo;
        // An empty list skips the draw and falls through to a random square, which also keeps
        // GetRandom from being called with nothing to pick.
        return sensible.Count > 0 && random.Unit() < 0.9f
            ? sensible.GetRandom(random)
            : new CellCoordinates(random.Range(-1, level.Width + 1), random.Range(-1, level.Height + 1));
    }
}
