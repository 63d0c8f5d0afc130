/*
 * Plays whole games against an in-process cloud store and checks that each milestone is already in
 * the uploaded copy when the upload is reported. LogIn starts a first launch with consent and a
 * login remembered, enters the world and lets the web calls finish. A test then acts and calls
 * UploadedFor, which waits for the web again, checks the reason last reported and decodes what the
 * server holds. xUnit builds the class anew for each test, so no test sees another's copy.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.StoryBook;
using TumbleNook.Platform.Login;
using TumbleNook.Platform.Publisher;
using TumbleNook.Tests.Analytics;

namespace TumbleNook.Tests.App.Cloud;

/// <summary>What a player would hate to lose is uploaded, and only once the file holds it.</summary>
public sealed class CloudUploadTests : IDisposable
{
    private readonly CloudServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AWinAPurchaseAPetsStarAndAFinishedPuzzleEachReachTheCloud()
    {
        using var game = LogIn(SavedGames.PastTheStorySave(level: 12));

        game.OpenBank();
        game.Buy("basket");
        Assert.Equal("basket", Assert.Single(UploadedFor(game, "billing_operation").BankSave.Operations).Sku);

        game.Get<FeedProgressController>().CheatFeedPet("Dog1", 110);
        Assert.Equal(110, UploadedFor(game, "pet_collection").FeedProgressSave.PetFeedInfos.Single().FeedValue);

        var book = game.Get<StoryManager>();
        var story = book.CurrentStoryId;
        book.OpenRandomPuzzles(story, count: 1000, groped: false);
        Assert.True(UploadedFor(game, $"puzzle_complited: {story}").StoriesProgress!.storiesProgress.Single().Complited);

        game.Get<GameManager>().StartGame([]);
        // The save stood at level 12, so one win must leave 13 in the uploaded copy.
        game.Get<GameManager>().CompleteLevel(fromCheatMenu: true);
        Assert.Equal(13, UploadedFor(game, "blast_level_won").Levels.CurrentLevel);
    }

    [Fact]
    public void AQuestReachesTheCloudWhenItIsClaimed()
    {
        using var game = LogIn(prepare: _ => { });
        var quests = game.Get<QuestsManager>();
        game.WaitUntil(() => quests.CurrentQuestForAutoPlay != null, "the opening quest");
        var opening = quests.CurrentQuestForAutoPlay!;

        game.PlayQuest();
        quests.CompleteQuest(opening);

        Assert.Equal([opening.Id], UploadedFor(game, "quest_completed").Quests.CompletedQuestIds);
    }

    private TestGame LogIn(Action<HeadlessHost> prepare)
    {
        var game = TestGame.FirstLaunch(_server.Build, host =>
        {
            LocalConsent.Remember(host, agreementVersion: 1);
            LocalLogin.Remember(host, "player-7");
            prepare(host);
        });
        game.EnterWorld();
        game.AwaitWeb();
        return game;
    }

    /// <summary>
    /// Reads the last report, not the only one, because earlier milestones of the same game have
    /// left theirs in the log. The reason is checked first, so a copy uploaded for something else
    /// cannot pass for this one.
    /// </summary>
    private SaveModel UploadedFor(TestGame game, string reason)
    {
        game.AwaitWeb();
        Assert.Equal(reason, game.Reported("[cloud_save] save current progress")[^1]["reason"].GetString());
        return _server.Copy!;
    }
}
