using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one already plays, where both would write over each other's save.
/// The copy that plays holds a lock of the system for as long as its process lives, and the system lets go of it however the
/// process ends: a game that was killed or crashed keeps no later launch out.
/// <para>
/// On Unix the lock is on the folder itself, opened as a folder and nothing else, so no entry in it can take the lock away, stall
/// it or lead it elsewhere: whatever is removed, replaced or put at any name there, the lock stays where it was, and nothing is
/// made for it. Where the system locks only what is open to write, as NFS and SMB do, a folder cannot be locked, and the lock
/// is on the file <see cref="FileName"/> there instead. On Windows it is on that file, opened without sharing, which the system
/// then lets no one remove, replace or open. That file is never written and never deleted.
/// </para>
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>
    /// The file that holds the lock on Windows, and on Unix where the folder cannot be locked. Elsewhere none is made, and what
    /// is at this name is left alone.
    /// </summary>
    public const string FileName = "game.lock";

    // What Windows answers when another process holds the file.
    private const int WindowsSharingViolation = 32, WindowsLockViolation = 33;
    private const FileAttributes Missing = (FileAttributes)(-1);

    private readonly SafeFileHandle? _held;
    private readonly SafeFileHandle? _earlier;

    private DataFolderLock(SafeFileHandle? held, SafeFileHandle? earlier = null) => (_held, _earlier) = (held, earlier);

    private static DataFolderLock OfAnotherCopy => new(null) { HeldElsewhere = true };

    /// <summary>Another copy of the game plays the folder: this one must read and write nothing there.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>Why no lock could be taken, when it was not another copy: the game then plays on without one.</summary>
    public string? Failure { get; private init; }

    /// <summary>
    /// Why the folder cannot be reached at all, when it cannot be made or opened: a link to it on a disk that is unplugged, a
    /// file at its name, a parent that takes nothing new. The game must then read and write nothing, there or anywhere else.
    /// </summary>
    public string? Unreachable { get; private init; }

    /// <summary>
    /// Takes the lock, creating the folder if it is missing, but never where a link in its place points. It never waits for
    /// another copy to let go.
    /// </summary>
    public static DataFolderLock Take(string dataFolder) => Take(dataFolder, UnixFile.LockAlone);

    /// <summary>
    /// Takes the lock with <paramref name="locking"/> in place of the system's call on Unix, which is given the open folder, and
    /// the open file of the lock where it refuses the folder, and answers 0 or the system's error number: where a file system
    /// takes no locks, that call refuses. Windows does not ask it, since there the lock is the file's opening.
    /// </summary>
    public static DataFolderLock Take(string dataFolder, Func<SafeFileHandle, int> locking)
    {
        try
        {
            // A link in the folder's place is never made through: the system makes nothing at a name that is taken.
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            return OutOfReach(problem.Message);
        }

        return OperatingSystem.IsWindows() ? TakeFile(Path.Combine(dataFolder, FileName)) : TakeFolder(dataFolder, locking);
    }

    /// <summary>Tells the run's log that the game plays without the lock, and why.</summary>
    public void Report(ZuvLogger logger)
    {
        if (Failure != null)
            logger.LogWarning("DataFolderLock @Take: another copy of the game could play this data folder too: {0}", Failure);
    }

    public void Dispose()
    {
        _earlier?.Dispose();
        _held?.Dispose();
    }

    private static DataFolderLock WithoutLock(string why) => new(null) { Failure = why };

    private static DataFolderLock OutOfReach(string why) => new(null) { Unreachable = why };

    private static DataFolderLock TakeFolder(string dataFolder, Func<SafeFileHandle, int> locking)
    {
        // Opened to read as a folder alone: anything but a folder in its place is refused at once, and never waited on.
        if (UnixFile.OpenFolder(dataFolder, out var refusal) is not { } folder)
            return OutOfReach($"the folder {dataFolder} cannot be opened ({Marshal.GetPInvokeErrorMessage(refusal)})");

        var error = locking(folder);
        if (error == 0)
        {
            return HoldEarlierLock(dataFolder, folder, locking) is { } earlier
                ? new DataFolderLock(folder, earlier)
                : OfAnotherCopy;
        }

        folder.Dispose();
        return error == UnixFile.WouldWait
            ? OfAnotherCopy
            : TakeFileInstead(dataFolder, $"the file system takes no lock of the folder ({Describe(error)})", locking);
    }

    /// <summary>
    /// Where the system will not lock the folder, most often since it locks only what is open to write, the lock is taken on the
    /// file <see cref="FileName"/> opened to read and write, which is the file that an earlier build locked too. Only a regular
    /// file is locked, or one made where nothing is, not even a dangling link: anything else there is refused at once, and never
    /// waited on or followed.
    /// </summary>
    private static DataFolderLock TakeFileInstead(string dataFolder, string folderRefusal, Func<SafeFileHandle, int> locking)
    {
        var path = Path.Combine(dataFolder, FileName);
        SafeFileHandle file;
        try
        {
            file = OpenOrMake(path);
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            return WithoutLock($"{folderRefusal}, nor of {path} ({problem.Message})");
        }

        var error = locking(file);
        if (error == 0)
            return new DataFolderLock(file);
        file.Dispose();
        return error == UnixFile.WouldWait
            ? OfAnotherCopy
            : WithoutLock($"{folderRefusal}, nor of {path} ({Describe(error)})");
    }

    /// <summary>Opens the file of the lock to read and write, or makes it where nothing is.</summary>
    /// <exception cref="NotARegularFileException">A pipe, a socket or a link.</exception>
    private static SafeFileHandle OpenOrMake(string path)
    {
        // Made only where nothing is, not even a dangling link. One that another copy makes meanwhile is opened at the next try.
        SafeFileHandle file;
        for (var tries = 1; ; tries++)
        {
            try
            {
                file = UnixFile.OpenToWrite(path, alsoToRead: true);
                break;
            }
            catch (FileNotFoundException)
            {
            }

            try
            {
                return File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (IOException) when (tries == 1)
            {
            }
        }

        // A named pipe opens to read and write at once, and is the one kind let through that cannot seek.
        try
        {
            RandomAccess.GetLength(file);
            return file;
        }
        catch (NotSupportedException)
        {
            file.Dispose();
            throw new NotARegularFileException(path, "is a pipe");
        }
    }

    private static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>
    /// An earlier build locked the file <see cref="FileName"/> on Unix too, and may still be playing the folder while this one
    /// starts, or be started while this one plays: so where that file was left, this one holds its lock as well. Only a file
    /// already there is opened, without waiting or following a link; anything else there, or nothing, is let be.
    /// </summary>
    /// <returns>What holds the earlier build's lock, an invalid handle where there is none; none while it plays.</returns>
    private static SafeFileHandle? HoldEarlierLock(string dataFolder, SafeFileHandle folder, Func<SafeFileHandle, int> locking)
    {
        var earlier = UnixFile.OpenHere(Path.Combine(dataFolder, FileName), out _) ?? new SafeFileHandle();
        if (earlier.IsInvalid || locking(earlier) != UnixFile.WouldWait)
            return earlier;
        earlier.Dispose();
        folder.Dispose();
        return null;
    }

    private static DataFolderLock TakeFile(string path)
    {
        try
        {
            // The file would be made wherever a link points. What a link's target is can be asked only of what is there.
            var entry = new FileInfo(path);
            if (entry.Attributes != Missing && entry.LinkTarget is { } target)
                return WithoutLock($"{path} is a link to {target}, which the game does not follow");

            // No one else may open it while it is held, whatever they ask for, and reading is enough to hold a read-only one.
            return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException problem) when ((problem.HResult & 0xFFFF) is WindowsSharingViolation or WindowsLockViolation)
        {
            return OfAnotherCopy;
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            return WithoutLock(problem.Message);
        }
    }
}
