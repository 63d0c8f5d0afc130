/*
 * Checks that the end of the application is reported once, that an overtaken scene load never
 * reports its end, and that two games in one process stay apart. The first two tests work on the
 * engine test's own stage and collect events as strings in Log; the third starts two whole games.
 * Handlers are attached before the action under test.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Tests.Engine;

namespace TumbleNook.Tests.App;

public sealed class LifecycleTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndIsReportedOnce(bool quitFirst)
    {
        var hub = Host.Stage.Root.Add(new LifecycleManager());
        hub.ApplicationQuitEvent += () => Log.Add("quit");

        if (quitFirst)
            Host.Stage.Quit();
        // Destroy reports the quit only if Quit has not done so already, so both rows end with one
        // entry.
        hub.Destroy();
        Host.Stage.Quit();

        Assert.Equal(["quit"], Log);
    }

    [Fact]
    public void ALoadThatIsOvertakenReportsOnlyItsStart()
    {
        var loader = new SceneLoader(Host.Stage.Scenes);
        loader.LoadingStartedEvent += name => Log.Add($"start {name}");
        loader.SceneLoadedEvent += name => Log.Add($"end {name}");
        foreach (var name in (string[])["A", "B"])
        {
            Host.Stage.Scenes.Register(name, () => new Node());
            // Both loads are requested before any frame runs, so B overtakes A.
            loader.LoadSceneAsync(name);
        }

        Host.Step(3);

        Assert.Equal(["start A", "start B", "end B"], Log);
        Assert.Equal(["B"], loader.AllOpenedScenes());
    }

    [Fact]
    public void TwoGamesInOneProcessShareNothing()
    {
        using var english = TestGame.Start();
        using var german = TestGame.Start(language: "de");
        var (coins, frame) = (german.Get<UserManager>().GetResourceAmount(ResourceType.Coins), german.Stage.Frame);

        english.Get<UserManager>().AddResource(new ResourceData(ResourceType.Coins, 7));
        english.Run(1);
        Assert.Equal(frame, german.Stage.Frame);
        german.Restart();

        Assert.Equal(coins, german.Get<UserManager>().GetResourceAmount(ResourceType.Coins));
        Assert.Equal(("en", "de"), (english.Stage.Localizer.Language, german.Stage.Localizer.Language));
    }
}
