namespace TumbleNook.Engine.Ui;

/// <summary>A picture put together from a grid of small ones. It costs one draw, and equal mosaics share their pixels.</summary>
public sealed class Mosaic(int columns, float width, float height) : Widget(width, height)
{
    private MosaicAsset? _asset;

    /// <summary>Row by row from the top. None leaves its place empty.</summary>
    public IReadOnlyList<SpriteId> Tiles { get; set => SetLayout(ref field, value); } = [];

    protected override void Measure() => _asset = Tiles.Count == 0 ? null : Stage.Assets.Mosaic(Tiles, columns);

    protected override void Draw(Painter painter)
    {
        if (_asset != null)
            painter.DrawMosaic(_asset, Rect);
    }
}
