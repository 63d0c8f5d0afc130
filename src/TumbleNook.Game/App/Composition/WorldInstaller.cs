/*
 * Registers the camera movement and the views of the world scene in the builder it is given, as
 * single objects made when first resolved, so the order of these lines carries no meaning.
 */
using Autofac;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.App.Composition;

/// <summary>The views that one load of the world scene shares.</summary>
public static class WorldInstaller
{
    public static void InstallBindings(ContainerBuilder builder)
    {
        var bind = new Bindings(builder);
        // Mouse movement is the source; the velocity provider wraps it and also takes the clock.
        bind.Single<ICameraMoveProvider>(context =>
            new VelocityCameraMoveProvider(new MouseCameraMoveProvider(context.Resolve<Stage>()), context.Resolve<IClock>()));
        bind.Single<WorldCameraController>();
        bind.Single<NightFilter>();
        bind.Single<WorldView>();
        bind.Single<CharactersView>();
        bind.Single<WorldUi>();
        bind.Single<TitleScreen>();
    }
}
