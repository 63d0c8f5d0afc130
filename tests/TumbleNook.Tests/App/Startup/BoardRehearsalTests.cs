/*
 * Plays level 1 of the repository's content through BoardRehearsal on a thread-pool thread, with
 * only the loaded dictionary and no host or stage, and expects the result 3.
 */
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App.Startup;

public sealed class BoardRehearsalTests
{
    private static readonly GameDictionary Dictionary = ConfigLoader.Load(Repository.Content);

    [Fact]
    public async Task TheFirstLevelIsPlayedThroughTheRulesOnAnotherThread()
    {
        var taken = await Task.Run(() => BoardRehearsal.Play(Dictionary, Dictionary.LevelsDic.GetLevelInfo(1)));

        Assert.Equal(3, taken);
    }
}
