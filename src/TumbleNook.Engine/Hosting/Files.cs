namespace TumbleNook.Engine.Hosting;

/// <summary>What the machine gave as its reason for refusing a file operation, in the words a player would need.</summary>
public enum FileFailure
{
    Other,
    DiskFull,
    NotWritable,

    /// <summary>Something stands where the file must go, until someone moves it: <see cref="InTheWayException"/>.</summary>
    InTheWay,
}

public static class Files
{
    // The Windows error codes that an IOException carries in the low word of its HResult; on Linux and macOS it carries the
    // system's error number itself (UnixFile's).
    private const int WindowsAccess = 5;
    private const int WindowsWriteProtect = 19;
    private const int WindowsHandleDiskFull = 39;
    private const int WindowsDiskFull = 112;
    private const int WindowsCodeMask = 0xFFFF;

    /// <summary>Whether the machine refused a file operation, as opposed to the program being wrong.</summary>
    public static bool IsFileFailure(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Why the machine refused: only the reasons that a player can do something about are told apart.</summary>
    public static FileFailure KindOf(this Exception error)
    {
        if (error is InTheWayException)
            return FileFailure.InTheWay;
        if (error is UnauthorizedAccessException)
            return FileFailure.NotWritable;
        if (error is not IOException)
            return FileFailure.Other;

        if (OperatingSystem.IsWindows())
        {
            return (error.HResult & WindowsCodeMask) switch
            {
                WindowsDiskFull or WindowsHandleDiskFull => FileFailure.DiskFull,
                WindowsAccess or WindowsWriteProtect => FileFailure.NotWritable,
                _ => FileFailure.Other,
            };
        }

        var number = error.HResult;
        if (number == UnixFile.NoSpace || number == UnixFile.OverQuota)
            return FileFailure.DiskFull;
        return number is UnixFile.ReadOnlyDisk or UnixFile.Access or UnixFile.Permission
            ? FileFailure.NotWritable
            : FileFailure.Other;
    }

    /// <summary>
    /// How many names an atomic write has for its new content: a folder at one is the player's, and the next is taken.
    /// </summary>
    public const int TemporaryNames = 3;

    /// <summary>Where an atomic write puts the new content before it takes the path's place, but for a folder there.</summary>
    public static string TemporaryOf(string path) => path + ".tmp";

    /// <summary>Every name that an atomic write may put the new content under, in the order they are tried.</summary>
    public static IReadOnlyList<string> TemporariesOf(string path) =>
        [TemporaryOf(path), .. Enumerable.Range(2, TemporaryNames - 1).Select(number => $"{TemporaryOf(path)}-{number}")];

    /// <summary>
    /// Replaces a file in one step, so that a crash or a power cut leaves the old content or the new and never a part of either.
    /// The new content goes first under the first temporary name that holds no folder, which is never removed nor entered.
    /// A write that fails leaves no temporary file behind, where the machine lets it be removed.
    /// </summary>
    /// <exception cref="InTheWayException">Every temporary name holds a folder: the first is named.</exception>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content) => WriteAtomically(path, content, Disk.Local);

    /// <inheritdoc cref="WriteAtomically(string, ReadOnlySpan{byte})"/>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content, Disk disk)
    {
        var temporaries = TemporariesOf(path);
        var temporary = temporaries.FirstOrDefault(name => !IsFolder(name))
            ?? throw new InTheWayException(temporaries[0], $"and the {TemporaryNames - 1} names after it are folders");

        // Without the flushes the rename may reach the disk before the content does, and a power cut then leaves an empty file.
        try
        {
            using (var file = disk.Create(temporary))
            {
                file.Write(content);
                disk.Flush(file);
            }

            disk.Move(temporary, path);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // A full disk leaves a part of the content in it, which would only take the room that the next try needs.
            RemoveLeftovers(path);
            throw;
        }

        disk.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Removes what an atomic write of the path may have left at its temporary names, where the machine allows: a file, a pipe or
    /// a link, but never a folder, nor what a link points to.
    /// </summary>
    /// <returns>Whether anything was there and went.</returns>
    public static bool RemoveLeftovers(string path) =>
        TemporariesOf(path).Aggregate(false, (removed, temporary) => RemoveLeftover(temporary) | removed);

    /// <summary>
    /// Removes a file that nothing should hold, or a link, if the machine allows; says whether one was there and went. A folder
    /// stays.
    /// </summary>
    public static bool RemoveLeftover(string path)
    {
        try
        {
            if (!File.Exists(path) && new FileInfo(path).LinkTarget == null)
                return false;
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return false;
        }
    }

    /// <summary>A folder itself, not a link to one.</summary>
    private static bool IsFolder(string path) => Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null;
}
