namespace TumbleNook.Engine.Ui;

/// <summary>A picture, in the interface or in a world. Until it is given a size it takes its sprite's own.</summary>
public class Image : Widget
{
    private SpriteAsset? _asset;
    private Vector2 _nativeSize;

    public Image(SpriteId sprite = default) => Sprite = sprite;

    public Image(SpriteId sprite, float size)
        : this(sprite, size, size)
    {
    }

    public Image(SpriteId sprite, float width, float height)
        : base(width, height) => Sprite = sprite;

    /// <summary>None draws nothing.</summary>
    public SpriteId Sprite { get; set => SetLayout(ref field, value); }

    /// <summary>How a picture of another shape meets the box. A sliced picture always fills it.</summary>
    public ImageFit Fit { get; set; }

    /// <summary>The share of the width that is shown, from the left.</summary>
    public float Fill { get; set; } = 1;

    protected override void Measure()
    {
        _asset = null;
        try
        {
            _asset = Sprite.IsNone ? null : Stage.Assets.Sprite(Sprite);
        }
        catch (ContentException problem)
        {
            Stage.Report(problem);
        }

        if (_asset != null && Size == _nativeSize)
            Size = _nativeSize = _asset.Size;
    }

    protected override void Draw(Painter painter)
    {
        if (_asset == null || Fill <= 0)
            return;
        var rect = _asset.Slice != null || Fit == ImageFit.Stretch ? Rect
            : Fit == ImageFit.Cover ? Rect.Cover(_asset.Size)
            : Rect.Fit(_asset.Size);
        if (Fill < 1)
            painter.PushClip(rect with { Max = rect.PointAt(new Vector2(Fill, 1)) });
        painter.DrawSprite(_asset, rect);
        if (Fill < 1)
            painter.PopClip();
    }
}

public enum ImageFit
{
    /// <summary>Whole and centred, in its own proportions.</summary>
    Contain,

    /// <summary>Over all of the box and beyond it, in its own proportions.</summary>
    Cover,

    Stretch,
}
