/*
 * Plays the story book through its windows, clicking buttons and letting time run, to check that
 * what is shown agrees with what Book holds. Pieces and coins are booked at once while their
 * pictures are still flying, so the tests compare state before and after running FlightSeconds.
 * Start sets the pieces and the level, OpenBook shows the list of stories, and OpenPuzzle opens
 * one of them.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.StoryBook.Contents;
using TumbleNook.Game.StoryBook.Puzzles;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Tests.Blast.Rules;

namespace TumbleNook.Tests.StoryBook;

public sealed class StoryWindowTests : BookGame
{
    /// <summary>
    /// Game time run after an action so that the flights it began have landed before the screen is
    /// compared.
    /// </summary>
    private const float FlightSeconds = 3;

    /// <summary>
    /// Compares places among siblings: the bar is raised over the popups while coins fly to it and
    /// goes back behind them afterwards.
    /// </summary>
    private bool BarIsInFront => Game.Get<ResourceBar>().SiblingIndex > Game.Get<PopupController>().SiblingIndex;

    [Fact]
    public void PiecesAreWonBoughtAndExchangedUntilThePictureIsWhole()
    {
        Start([0, 0, 0, 0], level: 4);
        var oneTap = new TestLevel("R R G G") { Goals = [new(LevelGoalType.Red, 2)] }.ToLevelInfo();
        // Level 4 is played and won, so the list holds five copies to cover it and the level that
        // follows.
        Game.Get<GameDictionary>().LevelsDic = new() { LevelsInfo = [.. Enumerable.Repeat(oneTap, 5)] };
        Game.EnterLevel();
        Game.WinLevel();
        Game.ReturnToWorld();
        Assert.Equal(2, Game.WaitFor<PuzzleStoryButton>().Subtree().OfType<UICounter>().Single().Count);

        Game.OpenBook();
        var grid = Game.OpenPuzzle(First).Grid;
        // The pieces leave the new list as soon as the window opens, but all four covers stay
        // until the flights land.
        Assert.Equal((4, 0), (grid.Cells.Count, Book.NewPuzzles.Count));
        Game.Run(FlightSeconds);
        // The two pieces won are drawn at random and may be alike, so the covers expected are
        // worked out from the counts.
        Assert.Equal(Counts().Count(times => times == 0), grid.Cells.Count);

        Coins = 1000;
        Game.Click(Terms.PuzzleWindow.Free);
        Game.WatchVideo();
        Assert.Equal((3, 1000), (Counts().Sum(), Coins));

        while (!Book.StoryIsComplete(First))
            Game.Click<PuzzleShopItem>(item => item.Data.PriceCount == PieceCoins);
        // Three pieces came free, two from the win and one from the video, and four fill the
        // picture. With seven held, four were bought and three are spare.
        var (bought, spare) = (Counts().Sum() - 3, Counts().Sum() - 4);
        Assert.True(spare > 0, "the seed should bring a duplicate");
        while (Game.Find<DuplicateElement>() != null)
            Game.Click<DuplicateElement>();
        Assert.True(BarIsInFront);
        Game.Run(FlightSeconds);

        Assert.Equal(1000 - bought * PieceCoins + StoryCoins + spare * DuplicateCoins, Coins);
        Assert.Equal((0, false, false), (grid.Cells.Count, grid.Active, BarIsInFront));
        Assert.Equal(1, Assert.Single(Game.All<StoryDialogTextElement>()).Alpha);
        Assert.Empty(Game.All<PuzzleShopItem>());
    }

    [Fact]
    public void AFinishedStoryPaysOnceHoweverOftenItIsOpened()
    {
        Start([1, 1, 1, 1]);
        // The restart runs after each pass, so the second pass opens the story from the saved game
        // and must find its prize already paid.
        for (var run = 0; run < 2; run++, Game.Restart())
        {
            Game.SilenceStore();
            Game.OpenBook();
            Assert.False(Game.OpenPuzzle(First).Grid.Active);
            Game.Click("Close");
            Game.OpenPuzzle(First);
            Assert.Equal(StoryCoins, Coins);
        }
    }

    [Fact]
    public void AStoryShowsThePlayersOwnLevelsAndIgnoresOtherStories()
    {
        Start(level: 37);
        Game.OpenBook();
        Assert.False(Game.WaitFor<StoryPreview>(card => card.StoryId == Second).Interactable);
        Game.Click("Close");
        Game.Get<LevelsManager>().CurrentLevel = 41;
        Game.OpenBook();
        var grid = Game.OpenPuzzle(Second).Grid;
        Assert.Contains("Levels 41–48", Game.Texts());

        // These pieces belong to the story whose window is not open, so they stay new, uncover
        // nothing here and pay no coins.
        Book.OpenRandomPuzzles(First, 8);
        Game.Run(FlightSeconds);
        Assert.Equal((4, 8, 0), (grid.Cells.Count, Book.NewPuzzles.Count, Coins));
    }

    [Fact]
    public void LateFlightsChangeNothing()
    {
        Start([1, 2, 2, 1]);
        Game.OpenBook();
        Book.OpenRandomPuzzles(First, 2);
        Game.OpenPuzzle(First);
        // One of the two spares is exchanged before the flights have been given time to land, and
        // their landing must not bring it back.
        Game.Click<DuplicateElement>();
        Game.Run(FlightSeconds);
        Assert.Single(Game.All<DuplicateElement>());

        Game.Click<DuplicateElement>();
        // The window closes on a piece just drawn, which must still end up as the one duplicate
        // left.
        Book.OpenRandomPuzzles(First, 1, maximumDuplicates: 2);
        Game.Click("Close");
        Game.Run(FlightSeconds);
        Assert.Equal((StoryCoins + 2 * DuplicateCoins, 1), (Coins, Book.GetDuplicates().Count));
    }

    [Fact]
    public void TheBookOpensAtTheCurrentStoryPagesBothWaysAndClosesFromAnEmptyTab()
    {
        Start([0, 0, 0, 0], level: 5);
        var book = Game.OpenBook();
        Assert.Equal((book.Strip.MaxOffset, true, false), (book.Strip.Offset, book.PrevArrow.Active, book.NextArrow.Active));

        Game.Click(book.PrevArrow);
        // Close is clicked straight after the page arrow, and the book waited for next still
        // stands at the first page.
        Game.Click("Close");
        Assert.Equal((0, false, true), (Game.WaitForBook().Strip.Offset, book.PrevArrow.Active, book.NextArrow.Active));

        Game.Click(Terms.StoryWindow.Adventures);
        Game.WaitForBook();
        Assert.Equal((0, false), (Game.All<StoryBasePreview>().Count(), book.NextArrow.Active));
        Game.Click("Close");
        Game.WaitUntilGone<StoryWindow>();
    }
}
