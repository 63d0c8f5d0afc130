namespace TumbleNook.Game.World.Landscape;

/// <summary>A picture at its own size, standing on the origin that its SVG marks.</summary>
public sealed class WorldPicture(AssetLibrary assets) : Image
{
    public WorldPicture Showing(SpriteId sprite)
    {
        Sprite = sprite;
        if (!sprite.IsNone)
            (Size, Pivot) = (assets.SizeOf(sprite), assets.PivotOf(sprite));
        return this;
    }
}
