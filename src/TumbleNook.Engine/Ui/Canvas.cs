namespace TumbleNook.Engine.Ui;

/// <summary>
/// The camera of the interface. Its origin is the screen's centre, and it shows at least 1080 × 1920 units: more
/// height on a narrower screen, more width on a wider one.
/// </summary>
public class Canvas(int depth) : Camera(depth)
{
    public static Vector2 ReferenceSize => new(1080, 1920);

    private protected override float HalfHeight =>
        Math.Max(ReferenceSize.Y, ReferenceSize.X * Stage.ScreenSize.Y / Stage.ScreenSize.X) / 2;
}
