/*
 * Plays small boards written as text and checks what the view shows in the middle of a turn and
 * after it: pictures, positions, counters and the order of callbacks. Most tests open an
 * OpenBoard, act on it and read the cell views back. Click does not wait for the board, so a test
 * can look or tap again while things move. Coordinates are (x, y), with y counted up from the last
 * row of the layout. Two tests need no board and drive the jelly sprites and the action queue
 * directly.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.Blast.View;

public sealed class BlastViewTests
{
    [Fact]
    public void TapsAreDroppedWhileTheBoardMovesButNotWhileProjectilesFly()
    {
        using var board = new OpenBoard(new TestLevel("R R G G\nB B Y Y") { Goals = [new(LevelGoalType.Red, 9)] });
        board.Click(0, 1);
        // Comes while the red pair is still being cleared, so it is dropped and one turn is
        // counted.
        board.Click(2, 0);
        Assert.Equal(1, board.Controller.TurnsDone);

        board.Game.WaitForBoard();
        Assert.True(board.Game.WaitFor<BlastGoalsAnimator>().IsPlayingAnimation);
        // The board rests, but the two reds are still on their way to the goal, so the counter
        // stays at 9. After the next tap they have arrived: 9 - 2 = 7.
        Assert.Equal(9, board.Counter(LevelGoalType.Red));
        board.Game.TapCell(2, 0);
        Assert.Equal((2, 7), (board.Controller.TurnsDone, board.Counter(LevelGoalType.Red)));
    }

    [Fact]
    public void APressOrReleaseOverTheInterfaceIsNoTap()
    {
        using var board = new OpenBoard(new TestLevel("R R"));
        var (piece, plate) = (board.Game.ScreenPointOf(default), board.Game.Middle(board.Game.WaitFor<CurrentGoalsList>()));
        // First pressed on the goals list and released on the piece, then the other way round: one
        // end over the interface is enough to spoil the tap.
        board.Game.Host.Drag(plate, piece);
        board.Game.Host.Drag(piece, plate);
        Assert.Equal(0, board.Controller.TurnsDone);
    }

    [Fact]
    public void GroupsShowWhatTheyWouldLeaveAndTheSignsFollowAFall()
    {
        using var board = new OpenBoard(new TestLevel("""
            R G G G G
            Y G B B P
            Y R R R R
            """));
        // The green at (1, 1) joins the four greens above it, and a group of five shows the rocket
        // sign. The four reds of the bottom row show none.
        Assert.Equal(["green", "rocket-single", "green"], OpenBoard.Pictures(board[1, 1]));
        Assert.Equal(["red", "red"], OpenBoard.Pictures(board[4, 0]));

        // Clears the two yellows of the left column. The red above them falls to (0, 0) and makes
        // the row a group of five, so its sign must appear on pieces that did not move.
        board.Game.TapCell(0, 0);
        Assert.Equal(["red", "rocket-single", "red"], OpenBoard.Pictures(board[4, 0]));
    }

    /// <summary>
    /// The expected pictures are joined by spaces in drawing order, so Food/Ice4 gives the food
    /// first and the ice over it.
    /// </summary>
    [Theory]
    [InlineData("Crate0", "crate-1")]
    [InlineData("CrateTriple2", "crate-2")]
    [InlineData("CrateDouble9", "crate-2")]
    [InlineData("MusicBox514", "music-box-2")]
    [InlineData("MonkeyRed2", "monkey-red-2 monkey-red")]
    [InlineData("Food/Ice4", "food ice-3")]
    [InlineData("CookiesTray2", "cookies-tray cookie cookie")]
    public void APieceShowsItsState(string piece, string pictures)
    {
        using var board = new OpenBoard(new TestLevel($". .\n{piece} ."));
        Assert.Equal(pictures, string.Join(' ', OpenBoard.Pictures(board[0, 0])));
    }

    [Fact]
    public void JellyJoinsJellyOnlyAndClosesOverAGap()
    {
        using var board = new OpenBoard(new TestLevel("""
            R       R       Y/Jelly
            Crate9  G/Jelly B/Jelly
            Crate9  Crate9  Y/Sand
            """));
        // The square has jelly to the left and above but not diagonally between them, hence the
        // inner corner at top left. The sand below does not count as jelly, so the lower corners
        // are closed.
        Assert.Equal("top-left-inner top-right-side bottom-left-cap bottom-right-outer", Corners(board[2, 1]));

        board.Game.TapCell(0, 2);
        // Clearing the two reds takes the jelly off both squares beside them, (1, 1) and (2, 2).
        // The jelly at (2, 1) is left alone and closes on all four corners.
        Assert.Equal("top-left-outer top-right-outer bottom-left-outer bottom-right-outer", Corners(board[2, 1]));
        Assert.Equal("", Corners(board[1, 1]));

        static string Corners(Node view) =>
            string.Join(' ', OpenBoard.Pictures(view).Where(name => name.StartsWith("top") || name.StartsWith("bottom")));
    }

    [Fact]
    public void TwoShapesForOneCornerAreRefused()
    {
        // The shapes differ only in their bottom line, yet both claim the top-left picture for the
        // same case. The lookup must throw and name both sprites instead of letting one of them
        // win.
        var lone = new Corner(default, new ParameterLine(false, true, false), default);
        var coveredBelow = lone with { Bottom = new ParameterLine(true, true, true) };
        var info =
            new JellyModifierInfo { SpriteParameters = [new(lone, TopLeft("first")), new(coveredBelow, TopLeft("second"))] };

        var fault =
            Assert.Throws<InvalidOperationException>(() => info.GetSprite(NeighbourEnum.None, SpritePositionEnum.TopLeft));
        Assert.Equal("Can`t cache sprite second, because collides with first", fault.Message);

        static CellSprites TopLeft(string sprite) => new(new(new SpriteId(sprite), default), default, default, default);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    public void AChangeOfKindThatIsCutShortStillEnds(float afterSeconds)
    {
        using var board = new OpenBoard(new TestLevel("R R"));
        var (view, reports) = (board[0, 0], new List<string>());
        view.AnimateChangeTo(new CellModel(CellType.Blue), () => reports.Add("changed"));
        board.Game.Run(afterSeconds);
        // Cuts the change short at one of three moments. The new pictures and the full scale are
        // checked before any more time passes, and both callbacks must come once, the change
        // before the destruction.
        view.AnimateDestroy(0, () => reports.Add("destroyed"));

        Assert.Equal(["blue", "blue"], OpenBoard.Pictures(view));
        Assert.Equal(Vector2.One, view.Scale);
        board.Game.Run(1);
        Assert.Equal(["changed", "destroyed"], reports);
    }

    [Fact]
    public void APieceKeepsItsSpeedThroughAPortalAndIsHiddenInsideIt()
    {
        using var board = new OpenBoard(new TestLevel("Y # #\nB # R\n# # R") { Portals = [new(new(0, 1), new(2, 1))] });
        // Keeps the view itself, since the piece at (0, 1) will have left that square by the time
        // it is checked.
        var (blue, seen) = (board[0, 1], new List<(Vector2 At, float Alpha)>());
        board.Click(2, 0);
        // The 3 by 3 board is centred on the origin with squares one unit apart, so (1, -1) is the
        // square (2, 0). Record runs at every check and so also gathers the path.
        board.Game.WaitUntil(() => Record() == new Vector2(1, -1), "the landing");

        // The blue piece starts at (-1, 0), so a lower place in the left column means that it is
        // already inside the portal.
        Assert.All(seen.Where(frame => frame.At is { X: -1, Y: < 0 }), frame => Assert.Equal(0, frame.Alpha));
        var framesAfterPortal = seen.Count(frame => frame.At.X == 1);
        // Counts the frames spent in the right column: few enough to show that the piece came out
        // at speed, but enough to show that it fell and did not jump.
        Assert.InRange(framesAfterPortal, 3, 6);
        Assert.Equal(1, blue.Alpha);

        Vector2 Record()
        {
            seen.Add((blue.Position, blue.Alpha));
            return blue.Position;
        }
    }

    [Fact]
    public void PooledViewsAndEffectsForgetTheirLastUse()
    {
        using var board = new OpenBoard(new TestLevel("ParrotRed |"));
        board.Game.TapCell(1, 0);
        board.Game.Run(1);
        // Starts a second level in the same game, so that a skin kept from the red parrot, or a
        // rotation kept from the upright piece, would show up below.
        board.Start(new TestLevel("ParrotBlue -"));
        Assert.Equal(["blue"], board[0, 0].Subtree().OfType<Rig>().Single().Skins);

        board.Click(1, 0);
        Assert.Equal(0, board.Game.WaitFor<RocketDestroyAnimation>().Rotation);
    }

    [Fact]
    public void AFlownInRainbowStandsOnTheBoardBeforeItReportsRest()
    {
        using var board = new OpenBoard(new TestLevel("R R G G"));
        board.Controller.SetRainbowCharge(BlastController.FullRainbowCharge);
        board.Click(0, 0);
        int? rainbows = null;
        // The ??= keeps the count from the first report only, so a rainbow that appears after it
        // would not pass.
        board.View.AnimationsCompleteEvent += () => rainbows ??= board.Game.All<RainbowCellView>().Count();
        board.Game.WaitForBoard();
        Assert.Equal(1, rainbows);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void ARestartInTheMiddleOfATurnLeavesNothingOfIt(float afterSeconds)
    {
        var level = new TestLevel("G B Y\nR R P") { Goals = [new(LevelGoalType.Red, 5)] };
        using var board = new OpenBoard(level);
        board.Controller.SetRainbowCharge(BlastController.FullRainbowCharge);
        board.Click(0, 0);
        board.Game.Run(afterSeconds);
        board.Start(level);

        Assert.False(board.View.IsPlayingAnimation);
        // Gives anything left from the broken turn time to act. Six squares must hold six simple
        // pieces, without a rainbow, and no late red may lower the goal from 5.
        board.Game.Run(3);
        Assert.Equal((6, 6, 5),
            (board.Game.All<PieceView>().Count(), board.Game.All<SimpleCellView>().Count(), board.Counter(LevelGoalType.Red)));
    }

    [Fact]
    public void TheQueueWaitsForTheWholeRecordAndForEveryHold()
    {
        var queue = new ActionQueue(new BlastAnimationsContainer(null!));
        var (applied, first, second) = (new List<int>(), queue.Hold(), queue.Hold());
        queue.ActionDue += action =>
        {
            // Takes a hold and lets it go while an action is being applied. If that release
            // started the next action at once, 2 would be added before 1.
            queue.Hold()();
            applied.Add(((BlastActionChargeRainbow)action).Amount);
        };
        queue.Enqueue(new BlastActionChargeRainbow(1));
        queue.Enqueue(new BlastActionChargeRainbow(2));

        first();
        // Releasing the same hold twice must count once, or the second hold would be undone and
        // the actions would start too early.
        first();
        Assert.Empty(applied);
        second();
        Assert.Equal([1, 2], applied);
    }
}
