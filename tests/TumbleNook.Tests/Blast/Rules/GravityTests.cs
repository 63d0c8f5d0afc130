/*
 * Checks how a board settles after a tap: falling, rising, portals, refills and the collection of
 * pieces that reach their edge. Layouts are drawn top row first, with # for a hole, . for an empty
 * square and + for a square covered by a large piece whose anchor is at its bottom left. Tests
 * compare either the settled drawing or the individual legs of the move and spawn actions.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class GravityTests
{
    [Fact]
    public void PiecesFallAcrossHolesButNotPastWhatStaysPut()
    {
        var board = TestBoard.From("""
            G B          B
            # MetalCrate G/Chain2
            R R          R
            """);

        board.Tap(0, 0);

        // G drops from the top across the hole to the bottom. The crate and the chained piece hold
        // their columns, so the squares under them stay empty, and the chain loses one layer.
        board.Shows("""
            O B          B
            # MetalCrate G/Chain
            G .          .
            """);
    }

    [Fact]
    public void APortalCarriesOldAndNewPiecesInTwoLegs()
    {
        var level = new TestLevel("""
            G #
            # R
            # R
            """) { Portals = [new(TopEnter: new(0, 2), BottomExit: new(1, 1))] };
        var board = TestBoard.From(level);

        board.Tap(1, 0);

        var move = Assert.Single(Assert.Single(board.All<BlastActionMoveCells>()).Cells);
        var spawned = Assert.Single(board.All<BlastActionSpawnCells>()).Cells;
        // The first leg ends one square below the entrance, the second starts at the exit. A new
        // piece that stops on the exit itself still gets a second leg, of zero length.
        Assert.Equal([new(new(0, 2), new(0, 1)), new(new(1, 1), new(1, 0))], move.MoveDataList);
        Assert.Equal([new(new(0, 5), new(0, 1)), new(new(1, 1), new(1, 1))], spawned[0].MoveDataList);
        Assert.Equal([new(new(0, 6), new(0, 2))], spawned[1].MoveDataList);
    }

    [Fact]
    public void AWidePieceFallsOnlyWhenBothOfItsColumnsAreClear()
    {
        var board = TestBoard.From("""
            Y       P
            Parcel9 +
            R       G
            R       G
            """);

        board.Tap(0, 0);
        // The left column is clear now, but the greens under the right half still carry the
        // parcel.
        Assert.Equal(CellType.Parcel, board[0, 2].CellType);

        board.Tap(1, 0);
        board.Shows("""
            O      O
            O      O
            Y      P
            Parcel +
            """);
    }

    [Fact]
    public void ArtifactsAndBalloonsAreCollectedAtTheirEdgesPassAfterPass()
    {
        var board = TestBoard.From(
            """
            Artifact R
            Artifact R
            R        R
            Food     Balloon
            """,
            new LevelGoalData(LevelGoalType.Artifact, 2),
            new LevelGoalData(LevelGoalType.Balloon, 1));

        board.Tap(1, 1);

        // The first pass destroys four reds and the food beside them. The lower artifact then
        // reaches the bottom and the balloon the top, which makes 2, and the upper artifact
        // follows alone.
        Assert.Equal([5, 2, 1], board.All<BlastActionDestroyCells>().Select(pass => pass.Cells.Count));
        Assert.Equal(["turns 98", "won"], board.Events);
    }

    [Fact]
    public void AWideArtifactIsCollectedOnThePortalsThatASmallOnePassesThrough()
    {
        var level = new TestLevel("""
            +           + G        # # #
            BigArtifact + Artifact # # #
            R           R R        Y P Y
            """) { Portals = [new(new(0, 0), new(3, 0)), new(new(1, 0), new(4, 0)), new(new(2, 0), new(5, 0))] };
        var board = TestBoard.From(level);

        board.Tap(0, 0);

        // Both artifacts come down onto portal entrances. The wide one cannot pass and is
        // collected there, while the small one waits at (2, 0), because a Y still blocks its exit.
        Assert.Equal(1, board.Destroyed(CellType.BigArtifact));
        Assert.Equal(CellType.Artifact, board[2, 0].CellType);
    }

    [Fact]
    public void ALargePieceThatRisesOverAHoleDoesNotLandOnAnother()
    {
        var board = TestBoard.From("""
            R          R
            .          MetalCrate
            #          #
            +          +
            BigBalloon +
            """);

        board.Tap(0, 4);

        // Beyond the holes the left column is open, but the crate stands in the right one.
        // Checking the anchor's column alone would let the balloon rise into it.
        Assert.Equal(CellType.BigBalloon, board[0, 0].CellType);
    }
}
