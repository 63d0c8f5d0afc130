/*
 * Checks how sand, water and jelly overlays spread at the end of a turn, and what holds them back.
 * Tests tap a pair away from the overlay, or next to it where clearing it matters, then read
 * LateUpdates or the whole board. How far each kind spreads in a turn is set in TestPieces.
 */
namespace TumbleNook.Tests.Blast.Rules;

public sealed class SpreadingTests
{
    [Theory]
    [InlineData("Sand", "G", "G/Sand")]
    [InlineData("Water", "G/Water", "G")]
    public void SandSpreadsDownAndWaterUpAndBothSideways(string kind, string above, string below)
    {
        var board = TestBoard.From($"""
            B G        B R
            Y B/{kind} Y R
            B G        B P
            """);

        // The spawn count of 4 exceeds the three directions allowed, so all three squares are
        // covered and chance plays no part.
        board.Tap(3, 2);

        board.Shows($"""
            B        {above}  B        O
            Y/{kind} B/{kind} Y/{kind} O
            B        {below}  B        P
            """);
    }

    [Fact]
    public void AKindSpreadsOnceATurnAndRaisesTheGoalOfClearingIt()
    {
        var board = TestBoard.From("G B/Jelly G B/Jelly G Y R R", new LevelGoalData(LevelGoalType.JellyClean, 2));

        board.Tap(7, 0);

        // Two jellies still give one new square, which lifts the goal from 2 to 3.
        Assert.Equal(CellUpdateReason.Jelly, Assert.Single(board.LateUpdates).Reason);
        Assert.Equal(3, board.Goals.GetGoalLeft(LevelGoalType.JellyClean));
    }

    [Fact]
    public void NothingSpreadsOntoPartsBubblesOverlaysOrBlackListedPieces()
    {
        var board = TestBoard.From("""
            G       B G@         B       Y R
            Parcel9 + G/Jelly    G/Chain Y R
            G       B MetalCrate B       Y P
            """);

        // Each of the jelly's four neighbours is closed for a different reason: parcel part,
        // bubble, chain and metal crate.
        board.Tap(5, 1);

        Assert.Empty(board.LateUpdates);
    }

    [Fact]
    public void RemovingAnyKindStopsAllKindsForThatTurnOnly()
    {
        var board = TestBoard.From("G/Sand B Y G/Jelly R R");

        board.Tap(5, 0);
        Assert.Empty(board.LateUpdates);

        // Oranges have refilled x 4 and 5, and this tap removes no overlay, so the sand spreads.
        board.Tap(5, 0);
        board.Shows("G/Sand B/Sand Y G O O");
    }

    [Fact]
    public void ThePickaxeDoesNotWashAwayTheJellyNextToIt()
    {
        var board = TestBoard.From("G/Jelly R R R");

        board.Use(ConsumableType.Pickaxe, 1, 0);

        board.Shows("G/Jelly O R R");
    }

    [Fact]
    public void ClearingTheLastJellyDoesNotHoldBackTheNextLevel()
    {
        var board = TestBoard.From("G/Jelly R R");
        board.Tap(1, 0);

        // The same board must be reused here: a removal remembered from the first level would stop
        // this spread.
        board.Start(new TestLevel("G/Jelly B R R")).Tap(3, 0);

        board.Shows("G/Jelly B/Jelly O O");
    }
}
