using System.Diagnostics.CodeAnalysis;
using Autofac;
using TumbleNook.Game.App.Composition;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.App;

/// <summary>One run of the game on a stage. A host makes it, steps the stage, and disposes it after the stage's quit.</summary>
public sealed class GameApp : IDisposable
{
    private const float WarmUpDelaySeconds = 0.5f;

    private readonly Stage _stage;
    private readonly GameLogger _log;
    private readonly Task<IContainer> _container;
    private IContainer? _services;

    public GameApp(Stage stage, GameDictionary config)
    {
        _stage = stage;
        _log = new GameLogger(stage.Host);
        stage.UnhandledException += LogException;
        WorldArt.Preload(stage.Assets, config.WorldDic);

        // The first figure placed in the valley would otherwise make the ground's walkable area in the frame that places it.
        Task.Run(() => config.WorldDic.Valley.Walkable);
        Startup = new StartupServices(stage, config, _log.Instance);
        _container = Task.Run(() => BuildContainer(config));

        stage.Scenes.Register(SceneNames.Preloader, () => new Preloader(Startup.Kit, Startup.Progress, _log.Instance));
        stage.Scenes.Register(SceneNames.Loading, () => new Loader(Startup, config, _log.Instance));
        RegisterScene<WorldScene>(SceneNames.World, WorldInstaller.InstallBindings);
        RegisterScene<BlastScene>(SceneNames.Blast, BlastScene.Install);
        stage.Scenes.Load(SceneNames.Preloader);
    }

    public StartupServices Startup { get; }

    /// <summary>The run's log, open from the start, for what the host knows before the game does.</summary>
    public ZuvLogger Log => _log.Instance;

    public bool IsLoaded => _services != null;

    /// <summary>
    /// Brought to life when the world first loads, because until then the save and the configuration may still be replaced.
    /// </summary>
    public IContainer Services => _services ?? throw new InvalidOperationException("The game is still loading.");

    public void Dispose()
    {
        _stage.Quit();
        _stage.Root.DestroyChildren();
        _services?.Dispose();
        Startup.Dispose();
        _log.Dispose();
    }

    private void LogException(Exception exception)
    {
        // The container wraps what a constructor throws.
        var cause = exception.GetBaseException();
        _log.Instance.LogError("{0}: {1} @ {2}", cause.GetType().Name, cause.Message, cause.StackTrace ?? "");
    }

    private IContainer BuildContainer(GameDictionary config)
    {
        var builder = new ContainerBuilder();
        builder.RegisterModule(new GlobalInstaller(_stage, config, Startup, _log.Instance));
        return builder.Build();
    }

    [MemberNotNull(nameof(_services))]
    private void ComeToLife()
    {
        var services = _services = _container.Result;
        EagerBinding.CreateAll(services);
        if (_stage.Assets.DrawsEveryFrame)
        {
            _stage.After(WarmUpDelaySeconds, () =>
            {
                WarmUp.Continue(_stage.Assets, services.Resolve<GameDictionary>());
                Task.Run(() => FirstMeetings.Meet(services));
            });
        }
    }

    /// <summary>Each load of a scene gets a container scope of its own, with the bindings that only that scene sees.</summary>
    private void RegisterScene<TScene>(string name, Action<ContainerBuilder>? install = null)
        where TScene : Node =>
        _stage.Scenes.Register(name, () =>
        {
            if (_services == null)
                ComeToLife();
            var scope = _services.BeginLifetimeScope(install ?? (_ => { }));
            var scene = scope.Resolve<TScene>();
            scene.Destroyed += scope.Dispose;
            return scene;
        });
}
