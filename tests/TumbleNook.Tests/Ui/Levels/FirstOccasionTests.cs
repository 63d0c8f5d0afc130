/*
 * Starts each test's game from a save at a given level, with one lesson marked as not completed
 * where a lesson is the subject, and looks at what is on screen. The lesson tests compare world
 * rectangles: the message and arrows of the lesson against the texts and buttons of the window
 * beneath. The last two tests repeat a draw many times and collect the outcomes in a sorted set,
 * since a single draw would not show the whole range.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tests.Blast.Rules;
using static TumbleNook.Game.Config.Story.WorldTutorialType;

namespace TumbleNook.Tests.Ui.Levels;

/// <summary>What a new player meets around a level is taught when it is first met, and not earlier or later.</summary>
public sealed class FirstOccasionTests : GameTest
{
    private const int CoinsOfANewPlayer = 400;

    /// <summary>
    /// Null while no lesson is running, which is how a test sees that one has ended.
    /// </summary>
    private WorldTutorialType? OnScreen => Game.Get<TutorialPlayer>().CurrentTutorialType;

    [Fact]
    public void TheBuyTurnsLessonComesWithTheFirstOfferAndCoversNoneOfIt()
    {
        StartUnseen(level: 2, BuyTurns);
        Game.EnterLevel();

        var window = Game.RunOutOfTurns();
        Game.Run(1);

        Assert.Equal(BuyTurns, OnScreen);
        var lesson = Game.WaitFor<BuyTurnsTutorial>();
        Rect[] drawn = [Game.WaitFor<TutorialMessageView>().WorldRect, .. Arrows(lesson)];
        // Without an arrow the checks around this line would pass on the message alone.
        Assert.NotEmpty(Arrows(lesson));
        Assert.Empty(WordsUnder(window, drawn));
        Assert.DoesNotContain(drawn, sign => sign.Overlaps(window.ContinueButton.WorldRect));
        // Two opposite corners inside the lesson's rectangle put the whole sign inside it.
        Assert.All(drawn, sign => Assert.True(lesson.WorldRect.Contains(sign.Min) && lesson.WorldRect.Contains(sign.Max)));
        // A lesson laid over the window could swallow clicks even where it draws nothing, so reach
        // is checked apart from overlap.
        Assert.True(Game.CanReach(window.ContinueButton));
        Assert.True(Game.CanReach(window.GiveUpButton));
    }

    [Fact]
    public void TheBoostersLessonPointsOnlyAtABoosterThePlayerCanUse()
    {
        StartUnseen(level: 8, Boosters);
        // One booster is owned, so an arrow at another type would add an entry and fail the
        // comparison below.
        User.AddBooster(new BoosterData(BoosterType.TwoBombs, 1));

        Game.OpenStartWindow();
        Game.Run(1);

        Assert.Equal(Boosters, OnScreen);
        var targets = Game.WaitFor<BoostersTutorial>().ArrowTargets.Cast<StartLevelBooster>();
        Assert.Equal([BoosterType.TwoBombs], targets.Select(booster => booster.BoosterType));
        Assert.Empty(WordsUnder(Game.WaitFor<StartLevelWindow>(), [Game.WaitFor<TutorialMessageView>().WorldRect]));
    }

    [Fact]
    public void TheBoostersLessonHidesNoWordsOfTheWindowAndLeavesItAsItWas()
    {
        const int Frames = 12;
        StartUnseen(level: 45, Boosters);
        foreach (var type in new[] { BoosterType.TwoBombs, BoosterType.Rainbow, BoosterType.TripleRocketAndRainbow })
            User.AddBooster(new BoosterData(type, 1));
        var window = Game.OpenStartWindow();
        Game.Run(1.5f);
        // Hidden texts are measured too, because those visible after the lesson may not be visible
        // now. A text created later would have no entry and fail the lookup at the end.
        var places = window.Subtree().OfType<Text>().ToDictionary(text => text, text => text.WorldRect);
        // Kept to prove that the play button's wording is in sight once the lesson ends.
        var play = Game.WaitFor<StartLevelCard>().PlayButton.Label.Shown;

        var lesson = Game.WaitFor<BoostersTutorial>();
        Assert.Equal(3, lesson.ArrowTargets.Count());
        // Twelve looks, 0.1 seconds apart, cover a little over a second.
        for (var frame = 0; frame < Frames; frame++, Game.Run(0.1f))
        {
            // The arrows bob, so they are measured over a whole swing.
            Rect[] drawn = [Game.WaitFor<TutorialMessageView>().WorldRect, .. Arrows(lesson)];
            var covered = Visible(window).Where(text => drawn.Any(sign => sign.Overlaps(text.WorldRect)));
            Assert.Empty(covered.Select(text => text.Shown));
            Assert.Contains("Pick your boosters", Visible(window).Select(text => text.Shown));
            // One booster of each of three types was added, so three counts of 1 must stay
            // readable.
            Assert.Equal(3, Visible(window).Count(text => text.Shown == "1"));
        }

        // Picking a booster ends the lesson, after which the words must sit exactly where they
        // were measured.
        Game.Click(lesson.ArrowTargets.Cast<StartLevelBooster>().First());
        Game.Run(1);
        Assert.Null(OnScreen);
        Assert.Contains(play, Visible(window).Select(text => text.Shown));
        Assert.All(Visible(window), text => Assert.Equal(places[text], text.WorldRect));
    }

    [Theory]
    [InlineData(4, false, new[] { BoosterType.TwoBombs })]
    [InlineData(9, true, new[] { BoosterType.TwoBombs, BoosterType.Rainbow, BoosterType.TripleRocketAndRainbow })]
    public void BeforeTheRainbowIsTaughtItsBarIsHiddenAndNeitherBlastsNorBoughtTurnsBringOne(
        int level, bool taught, BoosterType[] withTurns)
    {
        const int Draws = 30;
        Game = SavedGames.PastTheStory(level);
        Game.StartLevel(new TestLevel("R | G").ToLevelInfo(Config.CellsDic));

        Game.TapCell(1, 0);

        var charger = Game.WaitFor<RainbowCharger>();
        // At level 4 the ball must be hidden and the charge still zero after the tap; at level 9
        // the ball shows and the tap has added charge.
        Assert.Equal(taught, charger.Ball.ActiveInHierarchy);
        Assert.Equal(taught, Game.Get<BlastController>().RainbowCharge > 0);
        var flow = Game.Get<GameManager>();
        // The set drops repeats and sorts by enum value, so withTurns has to be listed in that
        // order.
        SortedSet<BoosterType> drawn = [];
        for (var draw = 0; draw < Draws; draw++)
        {
            // Set inside the loop, so that a bonus chosen when the counter is set is chosen again
            // in each round.
            flow.SetCurrentTurnBoughtCounter(1);
            drawn.Add(flow.BuyTurnsBonusBooster);
        }

        Assert.Equal(withTurns, drawn);
    }

    [Theory]
    [InlineData(1, new CellType[0])]
    [InlineData(2, new[] { CellType.RocketSingle })]
    [InlineData(5, new[] { CellType.RocketSingle, CellType.BombSmall, CellType.RocketTriple, CellType.BombLarge })]
    public void TheCurtainsHintPromisesOnlyPiecesThatGroupsLeaveAlready(int level, CellType[] promised)
    {
        const int Draws = 40;
        Game = SavedGames.PastTheStory(level);
        var hint = Game.Get<BlastLoadingView>().Subtree().OfType<LoadingHint>().Single();
        // Turns a picture in the hint back into its piece. Two special cells sharing an icon would
        // make this throw.
        var pieces = Config.CellsDic.SpecialCellsInfo.ToDictionary(
            special => special.SimpleCellIcon, special => special.CellType);
        SortedSet<CellType> shown = [];
        for (var draw = 0; draw < Draws; draw++)
        {
            hint.ShowRandom();
            foreach (var image in hint.Subtree().OfType<Image>().Where(image => pieces.ContainsKey(image.Sprite)))
                shown.Add(pieces[image.Sprite]);
        }

        // Equality cuts both ways: a piece that comes too early fails, and so does a promised one
        // that 40 draws did not show. At level 1 the set must stay empty.
        Assert.Equal(promised.Order(), shown);
    }

    /// <summary>
    /// Ignores alpha, so a word faded to nothing still counts as covered, unlike in Visible.
    /// </summary>
    private static IEnumerable<string> WordsUnder(Widget window, Rect[] drawn) => window.Subtree()
        .OfType<Text>()
        .Where(text => text.ActiveInHierarchy && text.Shown != "" && drawn.Any(sign => sign.Overlaps(text.WorldRect)))
        .Select(text => text.Shown);

    private static IEnumerable<Text> Visible(Widget window) => window.Subtree()
        .OfType<Text>()
        .Where(text => text.ActiveInHierarchy && text.Shown != "" && IsSeen(text));

    /// <summary>
    /// Climbs to the root, because a faded ancestor hides a text whose own alpha is above zero.
    /// </summary>
    private static bool IsSeen(Node node) => node.Alpha > 0 && (node.Parent is not { } parent || IsSeen(parent));

    /// <summary>
    /// The rectangles are read when the result is enumerated, so a caller that needs one moment of
    /// a moving arrow spreads them into an array.
    /// </summary>
    private static IEnumerable<Rect> Arrows(WorldTutorialView lesson) =>
        lesson.Subtree().OfType<Image>().Where(image => image.Sprite == Art.Icons.Arrow).Select(image => image.WorldRect);

    /// <summary>
    /// Edits the save rather than a running game, so the game comes up with the lesson still due.
    /// </summary>
    private void StartUnseen(int level, WorldTutorialType lesson) =>
        Game = SavedGames.PastTheStory(level, save =>
        {
            save.WorldTutorial.CompletedTutorials.Remove(lesson);
            save.User.Resources.Add(new(ResourceType.Coins, CoinsOfANewPlayer));
        });
}
