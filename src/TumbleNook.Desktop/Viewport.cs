namespace TumbleNook.Desktop;

/// <summary>The part of the window that the game fills, in pixels from the window's upper left corner.</summary>
public readonly record struct Viewport(Vector2 Origin, int Width, int Height)
{
    /// <summary>All of a window between 9:21 and 3:4, the shapes that layouts are made for; the middle of any other.</summary>
    public static Viewport Within(int windowWidth, int windowHeight)
    {
        var (width, height) = (Math.Min(windowWidth, windowHeight * 3 / 4), Math.Min(windowHeight, windowWidth * 21 / 9));
        return new Viewport(new Vector2((windowWidth - width) / 2, (windowHeight - height) / 2), width, height);
    }

    /// <summary>The stage counts from its own lower left corner.</summary>
    public Vector2 ToStage(Vector2 windowPoint) => new(windowPoint.X - Origin.X, Origin.Y + Height - windowPoint.Y);
}
