using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Tests.Engine;

namespace TumbleNook.Tests.App;

public sealed class LifecycleTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_is_reported_once(bool quitFirst)
    {
        var hub = Host.Stage.Root.Add(new LifecycleManager());
        hub.ApplicationQuitEvent += () => Log.Add("quit");

        if (quitFirst)
            Host.Stage.Quit();
        hub.Destroy();
        Host.Stage.Quit();

        Assert.Equal(["quit"], Log);
    }

    [Fact]
    public void A_load_that_is_overtaken_reports_only_its_start()
    {
        var loader = new SceneLoader(Host.Stage.Scenes);
        loader.LoadingStartedEvent += name => Log.Add($"start {name}");
        loader.SceneLoadedEvent += name => Log.Add($"end {name}");
        foreach (var name in (string[])["A", "B"])
        {
            Host.Stage.Scenes.Register(name, () => new Node());
            loader.LoadSceneAsync(name);
        }

        Host.Step(3);

        Assert.Equal(["start A", "start B", "end B"], Log);
        Assert.Equal(["B"], loader.AllOpenedScenes());
    }

    [Fact]
    public void Two_games_in_one_process_share_nothing()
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
