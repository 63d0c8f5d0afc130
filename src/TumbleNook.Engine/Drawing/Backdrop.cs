namespace TumbleNook.Engine.Drawing;

/// <summary>
/// What a scene shows around the screen when the window is wider or taller than the layouts allow: a part of one of its
/// pictures, dark and soft. It comes from a small raster of the whole picture, made once for each window size.
/// </summary>
/// <param name="height">
/// How much of the picture, in its own units, spans the window's height, as far as the picture allows. It sets the raster's
/// scale, so it should not change with every zoom.
/// </param>
public sealed class Backdrop(SpriteId sprite, float height)
{
    public SpriteId Sprite => sprite;

    public float Height { get; } = height;

    /// <summary>How much of the picture spans the window's height just now, for a scene that zooms.</summary>
    public float View { get; set; } = height;

    /// <summary>The point of the picture, in its units from its upper left corner, in the middle of the window.</summary>
    public Vector2 Focus { get; set; }
}
