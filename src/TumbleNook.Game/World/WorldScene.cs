using TumbleNook.Game.Ui;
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
        DevelopmentQuestStarter questStarter)
    {
        Add(camera.With(nightFilter.With(landscape, worldView, characters), breeze), worldUi);
        Add(new Canvas(Depths.SceneUi).With(titleScreen, actionPlayer.Stretched(), autoPlayActionPlayer, questStarter));
        worldUi.WorldEnabledChanged += enabled => camera.IsLocked = !enabled;
    }
}
