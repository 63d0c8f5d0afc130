using Autofac;
using Autofac.Features.ResolveAnything;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.App.Composition;

/// <summary>The composition root: every service of the run.</summary>
public sealed class GlobalInstaller(Stage stage) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(stage).ExternallyOwned();
        builder.RegisterInstance(stage.Host).ExternallyOwned();
        builder.RegisterInstance(stage.Assets).ExternallyOwned();
        builder.RegisterInstance(stage.Host.Clock);
        builder.RegisterInstance(stage.Host.Random);
        builder.RegisterInstance(stage.Host.Audio).ExternallyOwned();
        builder.RegisterInstance(stage.Host.Device).ExternallyOwned();
        builder.RegisterInstance(stage.Localizer);
        builder.RegisterInstance(stage.Scenes);

        // Views need no binding of their own.
        builder.RegisterSource(new AnyConcreteTypeNotAlreadyRegisteredSource(type => type.IsAssignableTo<Node>()));
        builder.RegisterType<Instantiator>().InstancePerLifetimeScope();
        builder.RegisterType<Kit>().SingleInstance();

        builder.RegisterType<SceneLoader>().SingleInstance();
        builder.RegisterType<ThemeController>().SingleInstance();
        builder.RegisterType<ThemeModel>().SingleInstance();
        builder.RegisterType<GameTimer>();
        builder.RegisterType<ScreenSizeManager>().SingleInstance();
        builder.Register(_ => stage.Root.Add(new LifecycleManager())).SingleInstance();
        builder.Register(_ => stage.Root.Add(new GlobalCanvas())).SingleInstance();
        builder.Register(context => context.Resolve<GlobalCanvas>().Add(new PopupController(context.Resolve<Instantiator>())))
            .SingleInstance();
        builder.RegisterType<GamePopupsHelper>().SingleInstance();
    }
}
