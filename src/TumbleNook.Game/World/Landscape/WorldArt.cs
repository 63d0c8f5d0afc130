namespace TumbleNook.Game.World.Landscape;

public static class WorldArt
{
    /// <summary>Starts parsing the valley's pictures, the slow ground first and those that only later quests show last.</summary>
    public static void Preload(AssetLibrary assets, WorldDic world)
    {
        var valley = world.Valley;
        var scenery = valley.Props.Concat(world.Animations.Select(decoration => decoration.WorldAnimation)).ToList();
        assets.Preload(valley.Ground.Concat(scenery).Select(piece => piece.Sprite));
        assets.Preload(valley.Buildings.SelectMany(building => building.States));
        assets.Preload(scenery.Select(piece => piece.Rig).Append(Rigs.World.Construction));
        assets.Preload(valley.Buildings.SelectMany(building => building.Variations).Select(variation => variation.WorldView));
    }
}
