/*
 * Checks how obstacles, overlays and bubbles respond to group blasts, explosions and the pickaxe,
 * and how those hits count towards goals. Each test draws a small level, plays it through
 * TestBoard and reads back names, state or raised actions. Since only orange drops in by default,
 * an O where an obstacle stood means it was cleared and its square refilled.
 */
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Tests.Blast.Rules;

public sealed class ObstacleTests
{
    // What becomes of the obstacle when a red pair goes next to it, a rocket hits it, or the pickaxe does.
    [Theory]
    [InlineData("Crate", "O", "O", "O")]
    [InlineData("CrateRed", "O", "O", "O")]
    [InlineData("CrateBlue", "CrateBlue", "O", "O")]
    [InlineData("MetalCrate1", "MetalCrate", "O", "O")]
    [InlineData("G/Chain", "G", "G", "G")]
    [InlineData("G/Chain2", "G/Chain", "G/Chain", "G/Chain")]
    [InlineData("G/Ice", "G", "G/Ice", "G")]
    [InlineData("G/Chameleon", "G/Chameleon", "G/Chameleon", "O")]
    [InlineData("G/Jelly", "G", "G", "G")]
    [InlineData("Crate/Chain", "Crate", "Crate", "Crate")]
    public void EachObstacleYieldsToItsOwnKindsOfHit(string obstacle, string afterGroup, string afterRocket, string afterPickaxe)
    {
        Assert.Equal(afterGroup, After(board => board.Tap(1, 0)));
        Assert.Equal(afterRocket, After(board => board.Tap(3, 0)));
        Assert.Equal(afterPickaxe, After(board => board.Use(ConsumableType.Pickaxe, 0, 0)));

        // Each action gets a fresh board, with the reds at x 1 and 2 and a horizontal rocket at 3.
        // Name drops layers, so Chain2 losing one reads G/Chain.
        string After(Action<TestBoard> play)
        {
            var board = TestBoard.From($"{obstacle} R R -");
            play(board);
            return TestLevel.Name(board[0, 0]);
        }
    }

    [Fact]
    public void WhatAnExplosionDestroysCausesNoReaction()
    {
        var board = TestBoard.From("""
            R Crate
            | Crate
            """);

        // The vertical rocket destroys the R beside the upper crate, where a tapped red pair would
        // have broken it.
        board.Tap(0, 0);

        Assert.Equal(0, board.Destroyed(CellType.Crate));
    }

    [Fact]
    public void TheMusicBoxHealsAfterATurnWithoutAHit()
    {
        var board = TestBoard.From("MusicBox R R Y G G");
        int LivesAfterTap(int x)
        {
            board.Tap(x, 0);
            return ResettableDestructibleBehaviour.GetDestructibleState(board[0, 0]);
        }

        // The box starts at 3. Oranges refill x 1 and 2, so tapping there hits it again, while the
        // pair at x 4 does not touch it and all 3 lives return at once.
        Assert.Equal([2, 1, 3, 2, 1], [LivesAfterTap(1), LivesAfterTap(1), LivesAfterTap(4), LivesAfterTap(1), LivesAfterTap(1)]);
        board.Tap(1, 0);
        Assert.Equal(1, board.Destroyed(CellType.MusicBox));
    }

    [Fact]
    public void BubblesKeepTheirSquaresAndPopWithColoursButNotWithBlockers()
    {
        var board = TestBoard.From("""
            G@ B Y
            R@ R Crate@
            """);

        board.Tap(0, 0);

        // The red pair pops its own bubble and breaks the crate, whose bubble stays at (2, 0); the
        // G falls but leaves its bubble at (0, 1).
        Assert.Equal([new(0, 1), new(2, 0)], board.Model.CellModifiers.Keys.OrderBy(square => square.X));
    }

    [Fact]
    public void GoalsCountTheirOwnKindsAndMarkNoMoreThanTheyNeed()
    {
        LevelGoalType[] goals =
        [
            LevelGoalType.Red, LevelGoalType.Crate, LevelGoalType.CrateColor,
            LevelGoalType.Ice, LevelGoalType.Cookie, LevelGoalType.Bubble,
        ];
        var board = TestBoard.From(
            """
            Crate CrateRed G/Ice G/Ice2 Cookie
            R     R        R@    R      Cookie
            """,
            [.. goals.Select(goal => new LevelGoalData(goal, 3))]);

        board.Tap(0, 0);

        // Four reds meet a goal of 3, which stops at 0 and marks three of them. Only the lower
        // cookie touches a red, so that goal drops by one.
        Assert.Equal([0, 2, 2, 2, 2, 2], goals.Select(board.Goals.GetGoalLeft));
        Assert.Equal(3, board.Destructions.Count(destroyed => destroyed.ReachedGoalType == LevelGoalType.Red));
        Assert.Equal(LevelGoalType.Cookie, board.UpdatedAt(4, 0).ReachedGoalType);
    }
}
