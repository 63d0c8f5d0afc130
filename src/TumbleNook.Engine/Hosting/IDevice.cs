namespace TumbleNook.Engine.Hosting;

/// <summary>What the game may know of, and ask of, the system around its window.</summary>
public interface IDevice
{
    string Model { get; }

    /// <summary>The two-letter code of the system's language.</summary>
    string Language { get; }

    bool IsOnline { get; }

    GraphicsInfo Graphics { get; }

    void CopyToClipboard(string text);

    /// <summary>Opens an http or https address. The run is paused until the window has the focus again.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>Ends the run after this frame, as closing the window does.</summary>
    void Quit();
}

/// <param name="MaxTextureSize">In pixels; 0 when nothing is drawn on a graphics card.</param>
public readonly record struct GraphicsInfo(GraphicsDeviceType Type, int MaxTextureSize);

public enum GraphicsDeviceType
{
    None,
    OpenGL,
}
