using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one already plays, where both would write over each other's save.
/// The copy that plays holds a lock of the system on a file there for as long as its process lives, and the system lets go of
/// it however the process ends: a game that was killed or crashed keeps no later launch out. The file is never written and
/// never deleted, since a copy that opened it just before it went would hold a lock on a file that the next copy cannot see.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What the system answers when another process holds the lock: the runtime gives it as the exception's code on Unix.
    private const int LinuxWouldBlock = 11, BsdWouldBlock = 35;
    private const int WindowsSharingViolation = 32, WindowsLockViolation = 33;
    private const int Exclusive = 2, NotWaiting = 4;

    private readonly SafeFileHandle? _file;

    private DataFolderLock(SafeFileHandle? file) => _file = file;

    private static DataFolderLock OfAnotherCopy => new(null) { HeldElsewhere = true };

    /// <summary>Another copy of the game plays the folder: this one must read and write nothing there.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>Why no lock could be taken, when it was not another copy: the game then plays on without one.</summary>
    public string? Failure { get; private init; }

    /// <summary>Takes the lock, creating the folder if it is missing. It never waits for another copy to let go.</summary>
    public static DataFolderLock Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        SafeFileHandle file;
        try
        {
            Directory.CreateDirectory(dataFolder);

            // On Unix the runtime makes this an advisory lock of the whole file, which it takes without waiting.
            file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException problem) when (IsHeldElsewhere(problem.HResult))
        {
            return OfAnotherCopy;
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            return new DataFolderLock(null) { Failure = problem.Message };
        }

        // The runtime passes over a file system that takes no locks, and a switch of the environment turns its locks off,
        // so on Unix the lock is taken again here, where a refusal can be heard. Taking one that is held already does nothing.
        if (OperatingSystem.IsWindows() || Lock(file, Exclusive | NotWaiting) == 0)
            return new DataFolderLock(file);
        var error = Marshal.GetLastPInvokeError();
        file.Dispose();
        return IsHeldElsewhere(error)
            ? OfAnotherCopy
            : new DataFolderLock(null) { Failure = $"the file system takes no locks ({Marshal.GetPInvokeErrorMessage(error)})" };
    }

    /// <summary>Tells the run's log that the game plays without the lock, and why.</summary>
    public void Report(ZuvLogger logger)
    {
        if (Failure != null)
            logger.LogWarning("DataFolderLock @Take: another copy of the game could play this data folder too: {0}", Failure);
    }

    public void Dispose() => _file?.Dispose();

    private static bool IsHeldElsewhere(int code) =>
        OperatingSystem.IsWindows()
            ? (code & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation
            : code == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);
}
