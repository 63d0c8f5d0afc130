using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>Pictures on a grid, row by row from the top, that become one raster.</summary>
internal sealed class MosaicAsset(SpriteAsset?[] tiles, int columns) : IRasterSource
{
    public Vector2 Size => new(columns, tiles.Length / columns);

    public void Render(SKCanvas canvas)
    {
        var toPixels = canvas.TotalMatrix;
        foreach (var (index, tile) in tiles.Index())
        {
            if (tile == null)
                continue;

            // On whole pixels, or the smoothed edges of translucent tiles would show as seams.
            var place = SKRectI.Round(toPixels.MapRect(SKRect.Create(index % columns, index / columns, 1, 1)));
            var scale = new Vector2(place.Width, place.Height) / tile.Size;
            canvas.Save();
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale.X, scale.Y, place.Left, place.Top));
            canvas.ClipRect(SKRect.Create(tile.Size.X, tile.Size.Y));
            tile.Render(canvas);
            canvas.Restore();
        }
    }
}
