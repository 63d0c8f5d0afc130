/*
 * Checks the consumables a player can use during a level: which squares they accept, what they
 * destroy and when their aiming mode ends. Press selects one, a tap aims it, and Use combines the
 * two and returns whether the consumable was spent. The fan acts on the press alone. Expected
 * boards and events are those of the latest step.
 */
using TumbleNook.Game.Blast.Rules;
using static TumbleNook.Game.Config.Board.ConsumableType;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class ConsumableTests
{
    [Fact]
    public void ThePickaxeWaitsForAHitAndCostsNoTurn()
    {
        var board = TestBoard.From("""
            Artifact R R
            Crate    G B
            """);

        // The artifact at the top left cannot be hit, so the mode stays on and the next plain tap
        // still swings the pickaxe.
        Assert.False(board.Use(Pickaxe, 0, 1));
        Assert.Equal([new BlastActionMissClick(new(0, 1))], board.Actions);

        Assert.True(board.Tap(1, 1));
        // No "turns" event appears among these, which is what shows that the hit was free.
        Assert.Equal(["not aiming", "used Pickaxe"], board.Events);
        Assert.Equal([new(new(1, 1), new(CellType.Red), 13, CellUpdateReason.ConsumablePickaxe)], board.Destructions);
        Assert.True(board.Controller.AnyBoostersUsed);
    }

    [Fact]
    public void AModeKeptAfterAMissOnAnEmptySquareCanBeSwitchedOff()
    {
        var board = TestBoard.From("""
            Crate R R
            .     G B
            """);
        Assert.False(board.Use(Pickaxe, 0, 0));

        // Pressing a different consumable while one is aiming cancels the mode and does not switch
        // to the new one. The next tap spends a turn like any other, which proves it.
        board.Press(Cross);

        Assert.Equal(["not aiming"], board.Events);
        board.Tap(1, 1);
        Assert.Equal(["turns 98"], board.Events);
    }

    [Fact]
    public void ATapOffTheBoardEndsTheMode()
    {
        var board = TestBoard.From("R R");

        Assert.False(board.Use(Cannon, 5, 5));

        // Unlike a miss on the board, which keeps the mode, a tap outside it cancels.
        Assert.Equal(["not aiming"], board.Events);
    }

    [Fact]
    public void TheCrossHitsALargePieceOnce()
    {
        var board = TestBoard.From("""
            +           + R
            CookiesTray + R
            """);

        // The blow lands on the tray's top left part, but the update is reported at its anchor,
        // (0, 0).
        board.Use(Cross, 0, 1);

        Assert.Equal(CellUpdateReason.ConsumableCross, board.UpdatedAt(0, 0).Reason);
    }

    [Theory]
    [InlineData("R * R")]
    [InlineData("* R *")]
    [InlineData("R MonkeyRed R")]
    [InlineData("MonkeyRed R MonkeyRed")]
    public void WhatTheCrossAndItsVictimsBothDestroyGoesAndCountsOnce(string row)
    {
        var board = TestBoard.From($"{row} Crate b", new LevelGoalData(LevelGoalType.Red, 10));
        // Counted before the blow, while the reds still stand. With "R * R" there are 2, so the
        // goal must drop from 10 to 8; counting both causes would take it lower.
        var reds = board.Count(cell => cell.CellType == CellType.Red);

        board.Use(Cross, 1, 0);

        Assert.Equal(reds, board.Destroyed(CellType.Red));
        Assert.Equal(10 - reds, board.Goals.GetGoalLeft(LevelGoalType.Red));
        Assert.All(board.Destructions, destroyed => Assert.Equal(0, destroyed.Distance));
    }

    [Fact]
    public void TheCannonClearsTheFreePiecesOfOneColour()
    {
        var board = TestBoard.From("R G R R G R/Chain");

        Assert.False(board.Use(Cannon, 5, 0));
        board.Tap(2, 0);

        // The tapped red carries 14 and the other free reds 15. The chained red has no entry,
        // since it is neither a valid target nor a victim.
        board.DestroyedAtDistances("15 . 14 15 . .");
        Assert.Equal(CellUpdateReason.ConsumableCannonMain, board.Destructions[0].Reason);
    }

    [Fact]
    public void TheFanReRollsFreeColoursAtOnceAndDrawsOnlyColours()
    {
        var board = TestBoard.From(new TestLevel("R R G B/Ice b Y@") { Spawns = [CellType.Food, CellType.Orange] });

        board.Press(Fan);

        // Food is in the spawn list but must not be drawn, so every re-rolled square turns orange.
        board.Shows("O O O B/Ice b O");
        Assert.Equal(["used Fan"], board.Events);
        // The iced piece at 3 is listed in the shuffle although it keeps its colour; the b at 4 is
        // left out altogether.
        Assert.Equal([0, 1, 2, 3, 5], Assert.Single(board.All<BlastActionShuffleCells>()).Cells.Select(square => square.X));
    }
}
