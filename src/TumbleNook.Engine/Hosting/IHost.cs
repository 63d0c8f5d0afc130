namespace TumbleNook.Engine.Hosting;

/// <summary>Everything a run takes from the machine. Two hosts share nothing, so two games can live in one process.</summary>
public interface IHost
{
    IClock Clock { get; }

    IRandom Random { get; }

    IConsole Console { get; }

    IAudioDevice Audio { get; }

    IDevice Device { get; }

    /// <summary>The writable folder that outlives the run. It exists.</summary>
    string DataFolder { get; }

    string ContentFolder { get; }
}

public interface IClock
{
    /// <summary>Seconds since the run began. Ignores the date, and goes on through a pause or the machine's sleep.</summary>
    double Seconds { get; }

    /// <summary>The machine's calendar time, which the player can set either way.</summary>
    DateTime UtcNow { get; }

    long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();
}

public interface IConsole
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}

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
