/*
 * Builds the valley's ground, backdrop and props once, from the dictionary.
 */
using TumbleNook.Engine.Terrain;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.World.Landscape;

/// <summary>All of the valley that the story never changes.</summary>
public sealed class LandscapeView : Node
{
    public LandscapeView(GameDictionary dictionary, AssetLibrary assets)
    {
        var valley = dictionary.WorldDic.Valley;
        foreach (var ground in valley.Ground)
            Add(new WorldPicture(assets).Showing(ground.Sprite)).Position = Projection.Flatten(ground.Position);
        // Must come before the props, while the ground pieces are the only children: the first of
        // them feeds the backdrop, and without ground there is none.
        if (Children is [WorldPicture land, ..])
            Add(new SceneBackdrop(land, 2 * valley.Camera.ArtSize, followCamera: true));
        foreach (var prop in valley.Props)
            Add(new Scenery(assets, prop));
    }
}
