using TumbleNook.Game.App.Social;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World.Actions;
using TumbleNook.Game.World.Actions.AutoPlay;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.World;

/// <summary>The valley under its camera, with the HUD and the quests' panels above it.</summary>
public sealed class WorldScene : Node
{
    public WorldScene(
        WorldCameraController camera,
        NightFilter nightFilter,
        LandscapeView landscape,
        WorldView worldView,
        CharactersView characters,
        Breeze breeze,
        WorldUi worldUi,
        TitleScreen titleScreen,
        ActionPlayer actionPlayer,
        AutoPlayActionPlayer autoPlayActionPlayer,
        DevelopmentQuestStarter questStarter,
        ShowEventOnAwake autoShow,
        EntryPointWithFb entryPoint)
    {
        Add(camera.With(nightFilter.With(landscape, worldView, characters), breeze), worldUi);
        Add(new Canvas(Depths.SceneUi).With(titleScreen, actionPlayer.Stretched(), autoPlayActionPlayer, questStarter));
        worldUi.WorldEnabledChanged += enabled => camera.IsLocked = !enabled;

        // The opening quest, tutorials and gifts would go unseen behind the title page, so they wait for it.
        Add(autoShow, entryPoint);
        SetPlaying(!entryPoint.IsNeeded);
        entryPoint.GameStartedEvent += () => SetPlaying(true);

        void SetPlaying(bool playing) => (worldUi.Active, autoShow.Active) = (playing, playing);
    }
}
