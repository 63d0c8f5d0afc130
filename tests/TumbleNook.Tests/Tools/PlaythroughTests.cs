using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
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

        journey.PlayUntil(_ => journey.Tally.Builds > 0);

        Assert.Contains(WorldTutorialType.StartQuest, journey.Tally.Tutorials);
        Assert.Equal((0, 1), (refusals, journey.Tally.Wins));
    }
}
