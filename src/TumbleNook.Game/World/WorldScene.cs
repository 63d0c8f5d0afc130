using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Landscape;

namespace TumbleNook.Game.World;

/// <summary>The valley under its camera, with the HUD and the quests' panels above it.</summary>
public sealed class WorldScene : Node
{
    // TODO: add WorldUi, and lock the camera while its WorldEnabled is false.
    public WorldScene(
        WorldCameraController camera,
        NightFilter nightFilter,
        LandscapeView landscape,
        WorldView worldView,
        CharactersView characters,
        Breeze breeze)
    {
        Add(camera.With(nightFilter.With(landscape, worldView, characters), breeze));
    }
}
