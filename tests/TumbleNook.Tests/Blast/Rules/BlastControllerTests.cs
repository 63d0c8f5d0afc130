/*
 * Checks the course of a level: how turns are counted, when it is won or lost, what a new level
 * resets and which statistics are kept. Each test draws a small board as text, plays it through
 * TestBoard and compares the events and actions of the latest step. Rows are written top first,
 * while y counts up from 0 at the bottom. Starting another level on the same board shows what
 * state is carried over.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class BlastControllerTests
{
    [Fact]
    public void TurnsWonOnTheLastTurnKeepTheLevelGoing()
    {
        var board = TestBoard.From(new TestLevel("R R AdditionalTurns5") { Turns = 1 });

        board.Tap(0, 0);

        // The bonus is added before the tap is charged: 1 + 5 = 6, then 6 - 1 = 5. Charging first
        // would pass through 0 and could fail the level.
        Assert.Equal(["turns 6", "turns 5"], board.Events);
    }

    [Fact]
    public void AWinOnTheLastTurnIsOnlyAWin()
    {
        var board = TestBoard.From(new TestLevel("R R") { Turns = 1, Goals = [new(LevelGoalType.Red, 2)] });

        board.Tap(0, 0);

        // The counter does reach 0 here, so the goals have to be judged before the lack of turns;
        // otherwise "failed" would appear too.
        Assert.Equal(["turns 0", "won"], board.Events);
    }

    [Fact]
    public void ALostLevelTakesNoTapsUntilTurnsAreBought()
    {
        var board = TestBoard.From(new TestLevel("R R G") { Turns = 1 });
        board.Tap(0, 0);
        Assert.Equal(["turns 0", "failed"], board.Events);

        // The refused consumable must not mark the level as one where boosters were used.
        Assert.False(board.Use(ConsumableType.Fan, 0, 0));
        Assert.False(board.Controller.AnyBoostersUsed);

        board.Continue(3);
        board.Continue(5, BoosterType.TwoBombs);
        // Bought turns replace the count and are not added to it: the second purchase reports 5,
        // not 3 + 5 = 8.
        Assert.Equal(["turns 5", "continued"], board.Events);
        Assert.Equal((2, 2), (board.Controller.TurnsBoughtTimes, board.All<BlastActionPlaceBooster>().Count()));
    }

    [Theory]
    [InlineData(2, 0, false, 1)] // a lone piece
    [InlineData(0, 0, false, 0)] // an empty square
    [InlineData(9, 9, true, 0)] // off the board
    public void ATapThatDoesNothingCostsNoTurn(int x, int y, bool accepted, int missActions)
    {
        var board = TestBoard.From("""
            Crate R R
            .     B G
            """);

        // A tap off the board is accepted without any action, whereas the lone piece is refused
        // with one miss action and the empty square is refused silently.
        Assert.Equal(accepted, board.Tap(x, y));

        Assert.Equal(missActions, board.Actions.Count);
        Assert.Empty(board.Events);
    }

    [Fact]
    public void ABoardWithNoMoveIsReRolledSilentlyAtTheStartAndVisiblyLater()
    {
        var board = TestBoard.From("R G B");
        Assert.Empty(board.Actions);
        board.Shows("O O O");

        // The | piece is itself a move, so this board is left alone at the start. Tapping it uses
        // up that move, and the shuffle follows as the last action of the tap.
        board.Start(new TestLevel("| R G B")).Tap(0, 0);
        Assert.IsType<BlastActionShuffleCells>(board.Actions[^1]);
        board.Shows("O O O O");
    }

    [Fact]
    public void ANewLevelForgetsTheChoiceThatTheLastOneWaitedFor()
    {
        var level = new TestLevel("* R R G G");
        var board = TestBoard.From(level);

        board.Press(ConsumableType.Pickaxe);
        // Events and actions of Start include the clean-up of the old level's pending choice,
        // which lets a view leave its aiming state.
        Assert.Contains("not aiming", board.Start(level).Events);
        board.Tap(0, 0);
        Assert.IsType<BlastActionHideSecondClick>(Assert.Single(board.Start(level).Actions));
        board.Tap(3, 0);

        Assert.Equal(2, board.Destroyed(CellType.Green));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(9, 2)]
    public void TheLastSpawnListThatThePlayerQualifiesForIsUsed(int losses, int index)
    {
        static LevelSpawnableCellsData After(int losses) => new()
        {
            Restrictions = [new(UserProperty.BlastLostContinuous, RestrictionComparatorType.MoreOrEqual, losses)],
        };

        var board = new TestBoard(playerCounters: losses).Start(new TestLevel("R R") { LaterSpawnLists = [After(2), After(5)] });

        // Index 0 is the level's own list. Three losses satisfy "at least 2" but not "at least 5"
        // and give 1; nine satisfy both, and the later list wins with 2.
        Assert.Equal(index, board.Model.SpawnableCellsIndex);
    }

    [Fact]
    public void StatisticsCountEachPieceOnce()
    {
        var board = new TestBoard();
        var (observer, specials) = (board.Get<BlastEventObserver>(), board.Get<CellSpawnAnalyticsHelper>());
        board.Start(new TestLevel("- G G G G G"));
        board.Tap(1, 0);
        board.Use(ConsumableType.Pickaxe, 5, 0);
        board.Controller.SetRainbowCharge(100);
        board.Tap(4, 0);
        board.Continue(5, BoosterType.Rainbow);

        // Each pair holds the same count from two separate collectors, so a piece that one of them
        // misses or counts twice makes them disagree.
        Assert.Equal((2, 2), (observer.GetSpawnedCellsCount(CellType.Rainbow), specials.GetSpawnNum(CellType.Rainbow)));
        Assert.Equal((2, 2), (observer.GetSpawnedCellsCount(CellType.RocketSingle), specials.GetSpawnNum(CellType.RocketSingle)));
        Assert.Equal(5, observer.GetDestroyesCellsCount(CellType.Green));
        Assert.Equal(1, observer.GetUsedConsumableCount(ConsumableType.Pickaxe));

        board.Start(new TestLevel("R R R"), boosters: BoosterType.TwoBombs);
        Assert.Equal(0, observer.GetDestroyesCellsCount(CellType.Green));
        Assert.Equal(1, observer.GetUsedBoostersCount(BoosterType.TwoBombs));
        // The two collectors differ on purpose of this check: bombs placed by a start booster
        // count as 2 for the helper and as 0 for the observer.
        Assert.Equal((0, 2), (observer.GetSpawnedCellsCount(CellType.BombSmall), specials.GetSpawnNum(CellType.BombSmall)));
    }

    [Fact]
    public void SpareTurnsBecomeBoostersByWeight()
    {
        var drawn = new TestBoard().Get<BlastEndGameBoostersProvider>().GenerateEndGameBoosters(1000);

        Assert.Equal(1000, drawn.Count);
        // The range is 750 plus or minus 50. For a chance of three in four, 1000 draws have a
        // standard deviation of about 13.7, so ordinary spread stays well inside it.
        Assert.InRange(drawn.Count(booster => booster.CellType == CellType.RocketSingle), 700, 800);
    }
}
