using TumbleNook.Game.App.Player;
using TumbleNook.Tools.Driving;
using TumbleNook.Tools.Playthrough;

namespace TumbleNook.Tests.Tools;

public sealed class PlaythroughTests
{
    [Fact]
    public void ANewPlayerGetsThroughTheFirstQuestsAlthoughTheGameKeepsClosing()
    {
        using var game = TestGame.StartStory();
        var journey = new Journey(game, new SeededRandom(1), restartEvery: 40);

        journey.PlayUntil(progress => progress.Quests == 3);

        Assert.Equal("Robin", game.Get<UserManager>().Nick);
        Assert.True(journey.Tally is { Wins: > 0, Builds: > 0, Restarts: > 0 }, journey.Tally.ToString());
        Assert.Contains(WorldTutorialType.OpenQuestsWindow, journey.Tally.Tutorials);
        Assert.Contains(WorldTutorialType.OpenLevelWindow, journey.Tally.Tutorials);
    }
}
