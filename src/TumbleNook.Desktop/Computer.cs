/*
 * Answers the game's questions about the machine and carries out its requests to copy text, open a
 * web page or quit. Model and Language are worked out once, at construction, while IsOnline asks
 * the system at each read. Quit only raises a flag, which DesktopHost's loop checks between
 * frames.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TumbleNook.Desktop;

internal sealed partial class Computer(IConsole console) : IDevice
{
    private const int LongestLocaleName = 85;

    /// <summary>In POSIX's order of precedence.</summary>
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// Volatile because a signal handler's thread may set it while the game's loop reads it.
    /// </summary>
    private volatile bool _quitRequested;

    public event Action? LinkOpened;

    public string Model { get; } = $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    /// <summary>
    /// Two lowercase ASCII letters must lead: "de_DE.UTF-8" gives "de", while "C" or no name gives
    /// the fallback.
    /// </summary>
    public string Language { get; } =
        LocaleName() is [>= 'a' and <= 'z', >= 'a' and <= 'z', ..] name ? name[..2] : Localizer.Fallback;

    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    public GraphicsInfo Graphics { get; init; }

    public bool QuitRequested => _quitRequested;

    public void CopyToClipboard(string text) => Raylib.SetClipboardText(text);

    public void OpenInBrowser(Uri address)
    {
        if (address is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            throw new ArgumentException($"\"{address}\" is not a web address.", nameof(address));

        try
        {
            // The address travels as one argument: no shell ever reads it.
            using var opener = OperatingSystem.IsWindows()
                ? Process.Start("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
                : Process.Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
            // Reached only if starting the opener did not throw; Attention then pauses the stage.
            LinkOpened?.Invoke();
        }
        catch (Win32Exception problem)
        {
            console.Warning($"No browser could be started for {address}: {problem.Message}");
        }
    }

    /// <summary>Safe from any thread.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>The game runs with invariant cultures, so the runtime cannot say.</summary>
    private static unsafe string? LocaleName()
    {
        // The first variable that is not empty wins, even one such as "C" that names no language.
        if (!OperatingSystem.IsWindows())
            return LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => !string.IsNullOrEmpty(name));

        var name = stackalloc char[LongestLocaleName];
        // The count includes the closing null, where the string ends; 0 means failure.
        return GetUserDefaultLocaleName(name, LongestLocaleName) > 0 ? new string(name) : null;
    }

    [LibraryImport("kernel32")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int capacity);
}
