using TumbleNook.Engine.Terrain;

namespace TumbleNook.Game.World.Landscape;

/// <summary>All of the valley that the story never changes.</summary>
public sealed class LandscapeView : Node
{
    public LandscapeView(GameDictionary dictionary, AssetLibrary assets)
    {
        var valley = dictionary.WorldDic.Valley;
        foreach (var ground in valley.Ground)
            Add(new WorldPicture(assets).Showing(ground.Sprite)).Position = Projection.Flatten(ground.Position);
        foreach (var prop in valley.Props)
            Add(new Scenery(assets, prop));
    }
}
