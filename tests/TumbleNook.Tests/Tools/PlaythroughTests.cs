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
        var journey = new Journey(game, new SeededRandom(1), restartEvery: 20);

        journey.PlayUntil(_ => journey.Tally is { Quests: >= 3, Wins: > 0, Builds: > 0 });

        Assert.Equal("Robin", game.Get<UserManager>().Nick);
        Assert.NotEqual(0, journey.Tally.Restarts);
        Assert.Contains(WorldTutorialType.OpenQuestsWindow, journey.Tally.Tutorials);
        Assert.Contains(WorldTutorialType.OpenLevelWindow, journey.Tally.Tutorials);
    }
}
