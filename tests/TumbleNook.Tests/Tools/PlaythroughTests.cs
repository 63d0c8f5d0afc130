/*
 * Lets a Journey play the game as a player would and checks what it met on the way. PlayUntil goes
 * on until its condition holds, and Tally counts quests, wins, builds, restarts and tutorials. A
 * seeded random source makes each run repeatable, and restartEvery closes and reopens the game
 * during play.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Events;
using TumbleNook.Tools.Playthrough;

namespace TumbleNook.Tests.Tools;

public sealed class PlaythroughTests
{
    [Fact]
    public void ANewPlayerGetsThroughTheFirstQuestsAlthoughTheGameKeepsClosing()
    {
        using var game = TestGame.StartStory();
        var journey = new Journey(game, new SeededRandom(1), restartEvery: 20);

        journey.PlayUntil(_ => journey.Tally is { Quests: >= 3, Wins: > 0, Builds: > 0 });

        Assert.Equal("Robin", game.Get<UserManager>().Nick);
        Assert.NotEqual(0, journey.Tally.Restarts);
        Assert.Contains(WorldTutorialType.OpenQuestsWindow, journey.Tally.Tutorials);
        Assert.Contains(WorldTutorialType.OpenLevelWindow, journey.Tally.Tutorials);
    }

    [Fact]
    public void ANewPlayerIsTaughtToWinAStarBeforeSpendingOne()
    {
        using var game = TestGame.StartStory();
        var journey = new Journey(game, new SeededRandom(1));
        var refusals = 0;
        game.Get<QuestsManager>().QuestStartFailEvent += (_, _) => refusals++;

        // Play stops at the first build, so exactly one win and no refused quest show that the
        // star was earned before it was needed.
        journey.PlayUntil(_ => journey.Tally.Builds > 0);

        Assert.Contains(WorldTutorialType.StartQuest, journey.Tally.Tutorials);
        Assert.Equal((0, 1), (refusals, journey.Tally.Wins));
    }

    [Fact]
    public void ARatingThatRanOutJustBeforeTheGameClosedPaysItsPrizeAtTheRestartAndTheJourneyAllowsForIt()
    {
        using var game = SavedGames.PastTheStory(
            level: 26, save => save.GameEventsSave.Events[GameEventsManager.RatingLine] = new() { CurrentQueueIndex = -1 });
        var rating = game.Get<GameEventsManager>().GetSequenceById(GameEventsManager.RatingLine);
        game.Get<GameEventsManager>().AddCheatEventScore(GameEventsManager.RatingLine, 10000);

        // Its time is up, but the game closes before the clock's next tick has ended it.
        game.Host.Clock.Advance(rating.SecondsToEventFinish + 1);
        // The clock has moved past the end but no frame has run, so the rating still counts as
        // active when the journey begins.
        Assert.True(rating.IsActive);
        var journey = new Journey(game, new SeededRandom(1), restartEvery: 1);
        var goals = 0;

        // The condition is false when first asked and true the second time, which leaves room for
        // one goal and, with restartEvery at 1, one restart.
        journey.PlayUntil(_ => goals++ > 0);

        Assert.Equal(1, journey.Tally.Restarts);
        // The rating is looked up again because the variable above was obtained before the
        // restart.
        Assert.False(game.Get<GameEventsManager>().GetSequenceById(GameEventsManager.RatingLine).NeedToGetReward);
    }
}
