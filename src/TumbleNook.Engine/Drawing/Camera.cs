namespace TumbleNook.Engine.Drawing;

/// <summary>
/// An orthographic view of its own descendants; nothing outside a camera is drawn. As a widget it is as large as
/// what it sees, so children can stretch over it or anchor to its edges. Cameras do not nest.
/// </summary>
/// <param name="depth">Cameras are drawn in rising depth and hit in falling depth.</param>
public class Camera(int depth = 0) : Widget
{
    public int Depth => depth;

    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Focus { get; set; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    } = 1;

    /// <summary>The orthographic size for which pictures are rasterised. A camera that zooms or shakes must fix one.</summary>
    public float? ArtSize { get; set; }

    public float PixelsPerUnit => Stage.ScreenSize.Y / (2 * HalfHeight);

    internal float ArtPixelsPerUnit => Stage.ScreenSize.Y / (2 * (ArtSize ?? HalfHeight));

    private protected virtual float HalfHeight => OrthographicSize;

    public Vector2 WorldToScreen(Vector2 point) => (point - Focus) * PixelsPerUnit + Stage.ScreenSize / 2;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Stage.ScreenSize / 2) / PixelsPerUnit + Focus;

    protected override void OnEnabled()
    {
        Stage.Cameras.Insert(Stage.Cameras.FindLastIndex(other => other.Depth <= Depth) + 1, this);
        Stage.Resized += InvalidateLayout;
        InvalidateLayout();
    }

    protected override void OnDisabled()
    {
        Stage.Cameras.Remove(this);
        Stage.Resized -= InvalidateLayout;
    }

    protected override void Measure() => Size = Stage.ScreenSize / PixelsPerUnit;
}
