/*
 * Checks the pieces that act by themselves after being hit or left alone: monkeys, frogs and
 * parrots. A test disturbs one with a tap or a consumable and then reads the destructions,
 * modifiers or late updates of that step. Parrots need the most care, because one moved by a
 * consumable is remembered until the next turn, and that memory has to survive a fall but not a
 * new level.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class CreatureTests
{
    [Fact]
    public void ADisturbedMonkeyThrowsTwoPiecesOfItsColour()
    {
        var board = TestBoard.From("G G MonkeyRed3 R B R B R B R/Chain");

        board.Tap(0, 0);

        var thrown = board.Destructions.FindAll(cell => cell.Reason == CellUpdateReason.Monkey);
        Assert.Equal([10, 11], thrown.Select(cell => cell.Distance));
        // Distinct reduces both throws to one pair, so each hit a plain red and came from the
        // monkey's square. The red at the end would show its chain here.
        Assert.Equal([(new(CellType.Red), new(2, 0))], thrown.Select(cell => (cell.CellModel, cell.Source)).Distinct());
        // The monkey started at state 3 and falls back to 0 once it has thrown.
        Assert.Equal(0, board[2, 0].State);
    }

    [Fact]
    public void AMonkeyLeftAloneChainsTwoPiecesOnItsFourthTurn()
    {
        var board = TestBoard.From("MonkeyRed Y B G R R");
        int ChainsAfterTap()
        {
            // The pair at the right end is refilled after each tap with two equal pieces, so the
            // same square stays a valid move for four turns.
            board.Tap(5, 0);
            return board.Count(cell => cell is { ModifierType: ModifierType.Chain, ModifierState: 1 });
        }

        Assert.Equal([0, 0, 0, 2], [ChainsAfterTap(), ChainsAfterTap(), ChainsAfterTap(), ChainsAfterTap()]);
    }

    [Fact]
    public void TwoFrogsHitTogetherBubbleDifferentSquares()
    {
        var board = TestBoard.From("""
            R    G B/Chain
            Frog - Frog
            """);

        board.Tap(1, 0);

        // These are three different squares: TestBoard replays the action, and BoardReplay refuses
        // a second bubble on a square.
        Assert.Equal(3, Assert.Single(board.All<BlastActionCreateModifiers>()).Cells.Count);
    }

    [Fact]
    public void AParrotPaintsFromWhereItLandsEvenOnTheSquareOfANewSpecialPiece()
    {
        var board = TestBoard.From("""
            ParrotRed B Y
            G         G G
            G         G B
            """);

        board.Tap(0, 1);

        // The five greens leave a special piece at the tapped square (0, 1). It drops to the
        // bottom and the parrot lands on the square where it was made.
        AssertPaintedFrom(board, new(0, 1));
    }

    [Fact]
    public void AParrotThatAConsumableDisturbsAndMovesPaintsAfterTheNextTurn()
    {
        var board = TestBoard.From("""
            ParrotRed B Y
            G         P Y
            """);

        board.Use(ConsumableType.Pickaxe, 0, 0);
        // A consumable takes no turn, so the parrot has fallen to (0, 0) but does not paint until
        // the tap on the yellow pair.
        Assert.Empty(board.LateUpdates);
        board.Tap(2, 0);

        AssertPaintedFrom(board, new(0, 0));
    }

    [Fact]
    public void AParrotIsNotRememberedIntoTheNextLevel()
    {
        var board = TestBoard.From("G G B Y ParrotRed");
        board.Use(ConsumableType.Pickaxe, 4, 0);

        // The new parrot is separated from the tapped greens by B, so any late update could come
        // only from the memory of the old level.
        board.Start(new TestLevel("ParrotRed B G G")).Tap(3, 0);

        Assert.Empty(board.LateUpdates);
    }

    [Fact]
    public void AParrotRememberedWhereNoParrotStandsAnyMoreIsDroppedAndTheTapGoesOn()
    {
        var board = TestBoard.From("""
            ParrotRed B Y ParrotRed
            G         P Y G
            """);
        board.Use(ConsumableType.Pickaxe, 0, 1);
        // The remembered square now holds a blue piece, which forms a pair with its neighbour. The
        // parrot at the far right is untouched and must not act in its place.
        board.Put(0, 1, new(CellType.Blue));

        Assert.True(board.Tap(1, 1));

        Assert.Equal(2, board.Destroyed(CellType.Blue));
        Assert.DoesNotContain(board.LateUpdates, update => update.Reason == CellUpdateReason.Parrot || update.CompensateMove);
    }

    /// <summary>
    /// Expects the first late update to be the parrot's own notice and the rest to be its paints.
    /// The boards used here contain no red at the start, so exactly two reds afterwards are the
    /// painted ones.
    /// </summary>
    private static void AssertPaintedFrom(TestBoard board, CellCoordinates parrot)
    {
        var (notice, paints) = (board.LateUpdates[0], board.LateUpdates[1..]);
        Assert.Equal((parrot, CellType.ParrotRed, true), (notice.Coordinates, notice.CellModel.CellType, notice.CompensateMove));
        Assert.Equal(2, board.Count(cell => cell.CellType == CellType.Red));
        Assert.Equal([(parrot, CellUpdateReason.Parrot)], paints.Select(paint => (paint.Source, paint.Reason)).Distinct());
    }
}
