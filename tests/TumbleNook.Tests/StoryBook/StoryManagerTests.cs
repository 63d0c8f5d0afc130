/*
 * Checks how a story book draws, counts, exchanges and sells puzzle pieces, mostly by calling Book
 * directly instead of clicking through its windows. Each test first calls Start to set the copies
 * held of the first story's four pieces, the level or the save, then acts and compares counts,
 * coins and events. Events are collected in lists, so a wrong order or an extra event fails a test
 * as surely as a wrong total.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.StoryBook;

public sealed class StoryManagerTests : BookGame
{
    [Fact]
    public void TheLastPieceCompletesAStoryAndItsDuplicatesAreExchanged()
    {
        Start([1, 1, 1, 0]);
        var heard = new List<string>();
        Book.ChangedUnusedPuzzlesEvent += (_, pieces, spent) => heard.Add($"{(spent ? "shown" : "new")} {pieces.Count}");
        Book.UpdateProgressEvent += _ => heard.Add("progress");
        Book.PuzzleComplitedEvent += id => heard.Add($"complete {id}");
        Book.DuplicateExchangeEvent += (_, index, count, rewards) => heard.Add($"exchange {index} {count} {rewards[0].Value}");

        // Three pieces are held and five are drawn, so eight spread over four places give two of
        // each; only the first copy of piece 3 is new, the other four are duplicates.
        var drawn = Book.OpenRandomPuzzles(First, 5);
        Assert.Equal([2, 2, 2, 2], Counts());
        Assert.Equal(3, Assert.Single(drawn, piece => !piece.IsDuplicate).PuzzleIndex);

        // The four extra pieces are drawn while the argument is built, so "new 4" is heard before
        // "shown 9". Allowing two duplicates lets a place reach three copies.
        Book.RemoveNewPuzzles([.. drawn, .. Book.OpenRandomPuzzles(First, 4, maximumDuplicates: 2)]);
        Book.ExchangeDuplicate(First, 3);
        Assert.Equal(
            ["new 5", "progress", "complete first", "new 4", "progress", "shown 9", "progress", "exchange 0 2 20", "progress"],
            heard);
        // Twelve pieces less one for each of the four places leave eight duplicates; exchanging
        // piece 3 spends its two and leaves six, while its count stays at three.
        Assert.Equal((2 * DuplicateCoins, 6, 3), (Coins, Book.GetDuplicates().Count, Counts()[3]));
    }

    [Fact]
    public void ABookCountsFromTheLevelItStartedAtAndSurvivesARestart()
    {
        Start(level: 37);
        Assert.Equal((37, 3, 3), (Book.StartLevel, Counts().Sum(), User.GetAmountByReward(RewardType.Puzzle)));

        User.GiveReward(new(RewardType.Puzzle, 5));
        // Only this spare is taken off the new pieces, so GetDuplicates(First) has one entry after
        // the restart although the story has four spares.
        Book.RemoveNewPuzzles([Book.NewPuzzles.First(piece => piece.IsDuplicate)]);
        User.GiveRewardsForBlast([new(RewardType.Puzzle, 1)], blastLevel: 41);
        // With a start at 37 the second story covers levels 41 to 48, so level 41 brings it a
        // piece and level 49 brings none.
        User.GiveRewardsForBlast([new(RewardType.Puzzle, 1)], blastLevel: 49);
        Game.Restart();

        // A finished story has nothing left to fly in, but its spare pieces are still worth something.
        Assert.Equal([2, 2, 2, 2], Counts());
        Assert.Equal(
            (37, Second, 1), (Book.StartLevel, Assert.Single(Book.NewPuzzles).StoryId, Book.GetDuplicates(First).Length));
    }

    [Fact]
    public void PiecesOfAStoryThatHasLeftTheBookAreNotCountedForEver()
    {
        Start(level: 1, save => save.StoriesProgress = new()
        {
            startLevel = 1,
            newPuzzles = [new("withdrawn", 0, isDuplicate: false)],
            duplicatePuzzles = [new("withdrawn", 1, isDuplicate: true), new(First, 1, isDuplicate: true)],
        });

        Assert.Empty(Book.NewPuzzles);
        Assert.Equal(First, Assert.Single(Book.GetDuplicates()).StoryId);
    }

    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(14, 0, false)]
    public void ALevelPromisesPiecesOnlyWhileItsStoryLacksSome(int level, int lastPiece, bool promised)
    {
        // At level 14 the first story still lacks a piece, yet nothing is promised: a gap counts
        // only on that story's own levels.
        Start([1, 1, 1, lastPiece], level);
        Assert.Equal(promised, Game.Get<LevelsManager>().CurrentLevelRewards.CountPuzzlePieces() > 0);
    }

    [Fact]
    public void AnOfferCostsItsFirstPriceOrSendsThePlayerToEarnIt()
    {
        Start([0, 0, 0, 0]);
        var heard = new List<string>();
        Game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += heard.Add;
        Book.BoughtPuzzlesEvent += (_, price, pieces, source) =>
            heard.Add($"{pieces.Count} for {price.Single().Amount} {source}");
        Coins = PieceCoins - 1;

        Book.OnBuyPuzzle(First, CoinOffer);
        // Too few coins open the bank, but too few stars open a level's start window and add no
        // bank event to heard.
        Book.OnBuyPuzzle(First, StarOffer);
        Assert.NotNull(Game.Find<StartLevelWindow>());
        User.SetResourceValue(ResourceType.Stars, 31);
        Book.OnBuyPuzzle(First, StarOffer);

        Assert.Equal(["PuzzleStoryWindow", "1 for 30 stars"], heard);
        Assert.Equal((1, PieceCoins - 1, 1), (Counts().Sum(), Coins, User.GetResourceAmount(ResourceType.Stars)));
    }

    [Fact]
    public void WithEveryLevelWonStarsAreEarnedOnAnEndlessRun()
    {
        Start([0, 0, 0, 0], level: 1000);

        Book.OnBuyPuzzle(First, StarOffer);

        Assert.NotNull(Game.Find<BonusBlastWindow>());
        Assert.True(Game.Get<BonusBlastModel>().IsEndless);
        Assert.Null(Game.Find<StartLevelWindow>());
    }

    [Fact]
    public void AnAbandonedVideoIsPaidNeitherByAnotherPlacementNorByTheNextVideo()
    {
        Start([0, 0, 0, 0]);
        var sources = new List<BankSource>();
        Book.BoughtPuzzlesEvent += (_, _, _, source) => sources.Add(source);
        Book.OnBuyPuzzle(First, VideoOffer);
        Game.Click(Terms.Sheets.CloseVideo);
        Game.Run(1);

        // Another placement's video is watched to its end here; if the first story's request were
        // still waiting, this reward would buy its piece.
        Game.Get<PetFeedVideoController>().WatchVideo(null, null);
        Game.WatchVideo();
        Book.OnBuyPuzzle(Second, VideoOffer);
        Game.WatchVideo();

        Assert.Equal((0, 1), (Counts().Sum(), Counts(Second).Sum()));
        Assert.Equal([BankSource.video], sources);
    }

    [Fact]
    public void TwoVideoPurchasesAskedInOneFrameAreAnsweredByOneVideoThatBuysTheNewer()
    {
        Start([0, 0, 0, 0]);
        var sources = new List<BankSource>();
        Book.BoughtPuzzlesEvent += (_, _, _, source) => sources.Add(source);

        Book.OnBuyPuzzle(First, VideoOffer);
        // No frame runs between the two requests, so the second takes the first's place and the
        // single video pays the second story alone.
        Book.OnBuyPuzzle(Second, VideoOffer);
        Game.WatchVideo();

        Assert.Equal((0, 1), (Counts().Sum(), Counts(Second).Sum()));
        Assert.Equal([BankSource.video], sources);
        Assert.Null(Game.Find<ErrorWindowPopup>());
    }
}
