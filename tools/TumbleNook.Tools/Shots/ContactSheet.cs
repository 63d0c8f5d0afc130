/*
 * Draws pictures as captioned thumbnails in rows of five and writes the grid as one PNG. Of does
 * the whole job for files; otherwise Add collects bitmaps, Save draws them and Dispose frees them.
 * Save needs at least one picture, because the first one's proportions set the size of all
 * thumbnails.
 */
using SkiaSharp;

namespace TumbleNook.Tools.Shots;

/// <summary>Captioned thumbnails of screens of one size, side by side.</summary>
public sealed class ContactSheet : IDisposable
{
    /// <summary>
    /// Two full rows. Add and Save do not enforce it; callers split their pictures by it.
    /// </summary>
    public const int PicturesPerSheet = 10;

    private const int Columns = 5;
    private const int ThumbnailWidth = 360;
    private const int CaptionHeight = 26;
    private const int Margin = 6;

    private readonly List<(SKBitmap Picture, string Caption)> _pictures = [];

    public static void Of(IEnumerable<string> files, string path)
    {
        using var sheet = new ContactSheet();
        foreach (var file in files)
            sheet.Add(SKBitmap.Decode(file), Path.GetFileNameWithoutExtension(file));
        sheet.Save(path);
    }

    /// <summary>The sheet takes the picture over.</summary>
    public void Add(SKBitmap picture, string caption) => _pictures.Add((picture, caption));

    public void Save(string path)
    {
        // Multiplies before dividing, as these are whole numbers: a 1080 by 1920 picture gives 360
        // * 1920 / 1080 = 640 high.
        var thumbnail = new SKSizeI(ThumbnailWidth, ThumbnailWidth * _pictures[0].Picture.Height / _pictures[0].Picture.Width);
        var cell = thumbnail + new SKSizeI(Margin, CaptionHeight);
        // Rounds up, so a part-filled row still gets its space: 7 pictures give 11 / 5 = 2 rows.
        var rows = (_pictures.Count + Columns - 1) / Columns;
        using var surface =
            SKSurface.Create(new SKImageInfo(cell.Width * Math.Min(Columns, _pictures.Count), cell.Height * rows));
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Content, "fonts", "Nunito_800ExtraBold.ttf"));
        using var font = new SKFont(typeface, 16);
        using var ink = new SKPaint();
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, (picture, caption)) in _pictures.Index())
        {
            // Fills row by row: index 7 lands in column 2 of row 1, both counted from zero.
            var corner = new SKPoint(index % Columns * cell.Width, index / Columns * cell.Height);
            using var image = SKImage.FromBitmap(picture);
            surface.Canvas.DrawImage(
                image, SKRect.Create(corner, thumbnail), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(caption, corner.X + Margin, corner.Y + cell.Height - Margin, SKTextAlign.Left, font, ink);
        }

        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose() => _pictures.ForEach(entry => entry.Picture.Dispose());
}
