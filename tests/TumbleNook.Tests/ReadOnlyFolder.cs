using System.Diagnostics;
using System.Runtime.Versioning;

namespace TumbleNook.Tests;

/// <summary>
/// Makes a folder take no new file and no write until this is disposed, as one on a disk mounted read-only does. Root is not
/// stopped by a folder's mode, so there a read-only mount of the folder over itself does it; anyone else, its mode.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _folder;
    private readonly UnixFileMode? _mode;
    private bool _isUndone;

    public ReadOnlyFolder(string folder)
    {
        _folder = folder;
        if (!CanMake)
            throw new PlatformNotSupportedException("A folder is made read-only by a mount or a mode on Linux alone here.");
        if (!Environment.IsPrivilegedProcess)
        {
            _mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return;
        }

        Run("mount", "--bind", folder, folder);
        try
        {
            Run("mount", "-o", "remount,bind,ro", folder);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Whether the machine has the mounts and the modes that this needs.</summary>
    [SupportedOSPlatformGuard("linux")]
    public static bool CanMake => OperatingSystem.IsLinux();

    /// <summary>Lets the folder be written again, as the player who mends its disk does.</summary>
    public void Dispose()
    {
        if (_isUndone)
            return;
        _isUndone = true;
        if (_mode is { } mode && CanMake)
            File.SetUnixFileMode(_folder, mode);
        else if (!TryRun("umount", _folder))
            Run("umount", "--lazy", _folder);
    }

    private static void Run(string command, params string[] arguments)
    {
        var (succeeded, errors) = Start(command, arguments);
        Assert.True(succeeded, $"{command} {string.Join(' ', arguments)}: {errors}");
    }

    /// <summary>A file that the game still holds open in the folder keeps the mount busy.</summary>
    private static bool TryRun(string command, params string[] arguments) => Start(command, arguments).Succeeded;

    private static (bool Succeeded, string Errors) Start(string command, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode == 0, errors);
    }
}
