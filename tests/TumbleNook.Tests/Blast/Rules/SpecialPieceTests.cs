/*
 * Covers which pieces form a group and what it leaves behind, what bombs, rockets and rainbows
 * destroy, and how the rainbow charge fills. Tests draw a board, tap it and compare the board
 * afterwards, the raised actions or the distance at which each piece went. The expected sizes and
 * charges rest on TestPieces, where the four special pieces need 5, 7, 9 and 11 cells and charge
 * 10, 20, 30 and 40.
 */
using TumbleNook.Game.Blast.Rules;
using static TumbleNook.Game.Config.Board.CellType;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class SpecialPieceTests
{
    [Fact]
    public void AGroupIsTheConnectedPiecesOfOneColourWithNoOverlay()
    {
        var board = TestBoard.From("""
            R R G R
            B R R/Chameleon R
            """);

        // The group is (1, 0), (1, 1) and (0, 1). The Chameleon at (2, 0) does not join and so
        // cuts off the reds in the last column.
        Assert.True(board.Tap(1, 0));

        Assert.Equal(3, board.Destroyed(Red));
        Assert.Equal(new BlastActionTurnDone(Red, 3), board.Actions[0]);
        Assert.Equal(["turns 98"], board.Events);
        board.Shows("""
            O O G R
            B O R/Chameleon R
            """);
    }

    [Theory]
    [InlineData(4, Orange)]
    [InlineData(5, RocketSingle)]
    [InlineData(8, BombSmall)]
    [InlineData(9, RocketTriple)]
    [InlineData(14, BombLarge)]
    public void ALargeGroupLeavesASpecialPieceWhereItWasTapped(int size, CellType left)
    {
        var board = TestBoard.From(string.Join(' ', Enumerable.Repeat("R", size)));

        board.Tap(2, 0);

        // The highest threshold reached wins: 8 passes 7 but not 9, so it leaves a small bomb,
        // while 4 leaves just the orange that drops in.
        Assert.Equal(left, board[2, 0].CellType);
    }

    [Theory]
    [InlineData(14, new[] { RocketTriple, BombLarge }, BombSmall)]
    [InlineData(8, new[] { BombSmall, RocketTriple, BombLarge }, RocketSingle)]
    [InlineData(5, new[] { RocketSingle, BombSmall, RocketTriple, BombLarge }, Orange)]
    public void AGroupLeavesNoSpecialPieceThatIsLockedButTheBestOneThatIsNot(int size, CellType[] locked, CellType left)
    {
        var board = new TestBoard();
        // A group falls back to the best unlocked piece it has enough cells for: 14 passes over
        // both locked pieces to BombSmall, and 5 has nothing below RocketSingle.
        board.Model.LockedSpecials = locked.ToHashSet();
        board.Start(new TestLevel(string.Join(' ', Enumerable.Repeat("R", size))));

        board.Tap(2, 0);

        Assert.Equal(left, board[2, 0].CellType);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void WhileTheRainbowIsLockedBlastsChargeNothing(bool rainbowLocked, int charge)
    {
        var board = new TestBoard();
        board.Model.LockedSpecials = rainbowLocked ? new HashSet<CellType> { Rainbow } : [];
        board.Start(new TestLevel("R | G"));

        board.Tap(1, 0);

        Assert.Equal(charge, board.Controller.RainbowCharge);
        Assert.Equal(charge > 0, board.All<BlastActionChargeRainbow>().Any());
    }

    [Fact]
    public void ABombSetsOffARocketHitsACrateOnceAndSparesARainbow()
    {
        var board = TestBoard.From("""
            R G R      G      R G R G R
            G R G      R      G R G R G
            R G R      G      R G R G R
            G R G      R      G R G R G
            R G R      G      R G R G R
            G R *      R      G R G R G
            R G b      Crate3 - G R G R
            G R G      R      G R G R G
            R G R      G      R G R G R
            """);

        board.Tap(2, 2);

        // The bomb reaches 3 squares, counted along rows and columns. It sets off the rocket at
        // distance 2, whose own line goes on with 3 to 6.
        board.DestroyedAtDistances("""
            . . . . . . . . .
            . . . . . . . . .
            . . . . . . . . .
            . . 3 . . . . . .
            . 3 2 3 . . . . .
            3 2 . 2 3 . . . .
            2 1 0 . 2 3 4 5 6
            3 2 1 2 3 . . . .
            . 3 2 3 . . . . .
            """);
        // The rocket's line also crosses the crate that the bomb hits, yet the crate only goes
        // from 3 to 2.
        Assert.Equal(new CellModel(Crate, 2), board.UpdatedAt(3, 2).CellModel);
        Assert.Equal(1, board.Count(cell => cell.CellType == Rainbow));
        // The small bomb gives 20 and the single rocket 10.
        Assert.Equal(30, board.Controller.RainbowCharge);
    }

    [Fact]
    public void ATripleRocketClearsThreeLinesAcrossHoles()
    {
        var board = TestBoard.From("""
            R G             R G R
            G R             G R G
            R RocketTriple1 # G R
            G #             G R G
            """);

        board.Tap(1, 1);

        // Distance counts columns from the rocket, so (1, 2) is 0, and holes do not stop the line.
        board.DestroyedAtDistances("""
            . . . . .
            1 0 1 2 3
            1 0 . 2 3
            1 . 1 2 3
            """);
    }

    [Fact]
    public void RocketsTurnAfterEachTurnUnlessTheyAreNewOrJustFreed()
    {
        var board = TestBoard.From("| |/Ice R R R R R G G");

        board.Tap(2, 0);
        // The five reds leave a rocket at x 2 and free the one at x 1, so only x 0 turns. The
        // pickaxe below takes no turn, so it turns nothing.
        board.Shows("- | | O O O O G G");

        board.Use(ConsumableType.Pickaxe, 3, 0);
        board.Shows("- | | O O O O G G");

        board.Tap(8, 0);
        board.Shows("| - - O O O O O O");
    }

    [Fact]
    public void ARainbowOffersItsFreeNeighboursAndClearsTheChosenColourFromTheLeft()
    {
        var board = TestBoard.From("""
            R Crate B R/Chameleon
            R *     G/Chain R
            """);

        Assert.True(board.Tap(1, 0));
        var offer = Assert.IsType<BlastActionShowSecondClick>(Assert.Single(board.Actions));
        Assert.False(board.Tap(2, 1));
        Assert.IsType<BlastActionHideSecondClick>(Assert.Single(board.Actions));
        // The crate above and the chained G are not offered. The offer is held in a local because
        // each tap clears Actions.
        Assert.Equal([new(0, 0)], offer.Coordinates.ToList());

        board.Tap(1, 0);
        board.Tap(0, 0);

        Assert.Equal([new BlastActionHideSecondClick(), new BlastActionTurnDone(Rainbow, 1)], board.Actions[..2]);
        Assert.Equal(1, board.Controller.TurnsDone);
        // Reds go at 10 in column 0 and 16 in column 3. The crate goes along with the red beside
        // it, while the red under Chameleon stays.
        board.DestroyedAtDistances("""
            10 10 . .
            10 0  . 16
            """);
    }

    [Fact]
    public void TwoRainbowsClearEveryColour()
    {
        var board = TestBoard.From("* * R G b *");

        board.Tap(0, 0);
        board.Tap(1, 0);

        // R and G go, but the bomb and the third rainbow stay.
        board.Shows("O O O O b *");
    }

    [Fact]
    public void EveryFullChargeBecomesARainbow()
    {
        var board = TestBoard.From("- R G");
        board.Controller.SetRainbowCharge(195);

        board.Tap(0, 0);

        // 195 and the rocket's 10 make 205, enough for two rainbows at 100 each with 5 left over.
        Assert.Equal([205, 100, 100, 5], board.All<BlastActionChargeRainbow>().Select(charge => charge.Amount));
        Assert.Equal(2, board.Count(cell => cell.CellType == Rainbow));
        Assert.False(board.Controller.AnyBoostersUsed);
    }
}
