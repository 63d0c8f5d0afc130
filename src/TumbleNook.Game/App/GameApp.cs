using Autofac;
using TumbleNook.Game.App.Composition;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.App;

/// <summary>One run of the game on a stage. A host makes it, steps the stage, and disposes it after the stage's quit.</summary>
public sealed class GameApp : IDisposable
{
    private readonly Stage _stage;
    private readonly GameLogger _log;

    public GameApp(Stage stage)
    {
        _stage = stage;
        _log = new GameLogger(stage.Host);
        stage.UnhandledException += exception => _log.Instance.LogError("Unhandled exception: {0}", exception);
        stage.Localizer.Language = stage.Host.Device.Language;

        var config = ConfigLoader.Load(stage.Host.ContentFolder);
        WorldArt.Preload(stage.Assets, config.WorldDic);

        var builder = new ContainerBuilder();
        builder.RegisterModule(new GlobalInstaller(stage, config, _log.Instance));
        Services = builder.Build();

        RegisterScene<WorldScene>(SceneNames.World, WorldInstaller.InstallBindings);
        RegisterScene<BlastScene>(SceneNames.Blast, BlastScene.Install);
        stage.Scenes.Load(SceneNames.World);
    }

    public IContainer Services { get; }

    public void Dispose()
    {
        _stage.Quit();
        _stage.Root.DestroyChildren();
        Services.Dispose();
        _log.Dispose();
    }

    /// <summary>Each load of a scene gets a container scope of its own, with the bindings that only that scene sees.</summary>
    private void RegisterScene<TScene>(string name, Action<ContainerBuilder>? install = null)
        where TScene : Node =>
        _stage.Scenes.Register(name, () =>
        {
            var scope = Services.BeginLifetimeScope(install ?? (_ => { }));
            var scene = scope.Resolve<TScene>();
            scene.Destroyed += scope.Dispose;
            return scene;
        });
}
