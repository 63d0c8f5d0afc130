using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TumbleNook.Engine.Hosting;

/// <summary>
/// The system's own calls on files, on Linux and macOS, for what the runtime's cannot ask: not to wait, not to follow a link, to
/// lock or flush a folder. Every call of the C library on a file is here, with the one table of its error numbers, since the
/// numbers of its flags and errors differ between the two systems, and between processors for some flags.
/// </summary>
public static class UnixFile
{
    // The system's error numbers that the game tells apart: the same on Linux and macOS but for the properties below them.
    internal const int Permission = 1;
    internal const int NoEntry = 2;
    internal const int NoReader = 6;
    internal const int Access = 13;
    internal const int IsAFolder = 21;
    internal const int NoSpace = 28;
    internal const int ReadOnlyDisk = 30;

    /// <summary>The system's error when a lock is held by another and the caller would not wait for it.</summary>
    public static int WouldWait => OperatingSystem.IsLinux() ? 11 : 35;

    private static int IsALink => OperatingSystem.IsLinux() ? 40 : 62;

    // Linux's alone, for a call that its kernel is too old to have; a sandbox may answer Permission in its place.
    private const int NoSuchCall = 38;

    /// <summary>The user's share of the disk is used up; none where the number is not known.</summary>
    internal static int? OverQuota => OperatingSystem.IsLinux() ? 122 : OperatingSystem.IsMacOS() ? 69 : null;

    private const int SharedLock = 1, ExclusiveLock = 2, NoWaitLock = 4;

    public static bool IsSupported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // Never as the controlling terminal, and closed in any process that the game starts.
    private static int Always => OperatingSystem.IsLinux() ? 0x100 | 0x80000 : 0x20000 | 0x1000000;

    private static int NotWaiting => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    private static int NotFollowing =>
        OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
        : 0x20000;

    private static int OnlyAFolder =>
        OperatingSystem.IsMacOS() ? 0x100000
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000
        : 0x10000;

    /// <summary>Opens to read without waiting: a named pipe with no writer opens at once, as an empty one.</summary>
    public static SafeFileHandle OpenToRead(string path) =>
        Open(path, Always | NotWaiting, out var error) ?? throw Refusal(path, error);

    /// <summary>
    /// Opens what is already at the path to write, without waiting and without following a link. A named pipe that nobody
    /// reads, a socket, a folder and a link are refused at once; one that somebody reads opens, and must be told apart by the
    /// caller. Not waiting is left on, since it changes nothing for a regular file.
    /// </summary>
    /// <param name="alsoToRead">Open to read as well: a named pipe then opens at once, whether anyone reads it or not.</param>
    public static SafeFileHandle OpenToWrite(string path, bool alsoToRead = false)
    {
        const int WriteOnly = 1, ReadAndWrite = 2;
        var access = alsoToRead ? ReadAndWrite : WriteOnly;
        if (Open(path, access | Always | NotWaiting | NotFollowing, out var error) is { } handle)
            return handle;
        throw error == IsALink
            ? new NotARegularFileException(path, "is a link, and nothing is written through one")
            : Refusal(path, error);
    }

    /// <summary>
    /// Opens a folder to read, and nothing else: anything else at the path is refused at once and never waited on. A link to a
    /// folder is followed, as one that a player moved to another disk may be.
    /// </summary>
    /// <returns>The open folder, or none and the system's error.</returns>
    public static SafeFileHandle? OpenFolder(string path, out int error) =>
        Open(path, Always | OnlyAFolder, out error);

    /// <summary>
    /// Opens what is already at the path to read, without waiting and without following a link: a named pipe opens at once,
    /// and a link is refused.
    /// </summary>
    /// <returns>The open entry, or none and the system's error.</returns>
    public static SafeFileHandle? OpenHere(string path, out int error) =>
        Open(path, Always | NotWaiting | NotFollowing, out error);

    /// <summary>
    /// Returns once the folder's list of names is on the disk, so that a rename in it is lasting. The folder is opened as every
    /// other open here is, and as a folder only; what cannot be opened or flushed is let be, as the rename then stands or falls
    /// by itself.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        using var handle = OpenFolder(folder, out _);
        if (handle != null)
            _ = fsync(handle);
    }

    /// <summary>Takes the system's advisory lock for this handle alone, without waiting.</summary>
    /// <returns>0, or the system's error: <see cref="WouldWait"/> while another holds it.</returns>
    public static int LockAlone(SafeFileHandle handle) =>
        flock(handle, ExclusiveLock | NoWaitLock) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>
    /// Takes the system's advisory lock as the runtime does on a file that it opens itself: for this handle alone when nothing
    /// is shared. A file system that takes no locks is let be, as by the runtime.
    /// </summary>
    public static void Lock(SafeFileHandle handle, string path, FileShare share)
    {
        if (flock(handle, (share == FileShare.None ? ExclusiveLock : SharedLock) | NoWaitLock) == 0
            || Marshal.GetLastPInvokeError() != WouldWait)
        {
            return;
        }

        handle.Dispose();
        throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.");
    }

    /// <summary>
    /// Looks at the path itself, a link not followed, as <see cref="FileIdentity"/> does: statx on Linux, whose record is the
    /// same on every processor, and lstat on macOS.
    /// </summary>
    /// <param name="identity">The regular file there; none for nothing, or for anything else.</param>
    /// <returns>Whether the system has the call: a Linux before statx, or a sandbox that refuses it, has not.</returns>
    public static bool Identify(string path, out FileIdentity? identity)
    {
        const int FromHere = -100, NotFollowingLink = 0x100;
        const uint TypeSizeTimeNumber = 0x1 | 0x200 | 0x40 | 0x100;
        const int TypeBits = 0xF000, RegularFile = 0x8000, StatBytes = 256;
        identity = null;
        Span<byte> record = stackalloc byte[StatBytes];
        try
        {
            var refused = OperatingSystem.IsLinux()
                ? statx(FromHere, path, NotFollowingLink, TypeSizeTimeNumber, ref record[0])
                : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? lstat64(path, ref record[0])
                : lstat(path, ref record[0]);
            if (refused != 0)
                return !OperatingSystem.IsLinux() || Marshal.GetLastPInvokeError() is not (NoSuchCall or Permission);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        // The places of type, number, length, time and device in each system's record.
        var (mode, number, bytes, seconds, nanoseconds) = OperatingSystem.IsLinux()
            ? (Read<ushort>(record, 28), Read<ulong>(record, 32), Read<long>(record, 40), Read<long>(record, 112),
                Read<uint>(record, 120))
            : (Read<ushort>(record, 4), Read<ulong>(record, 8), Read<long>(record, 96), Read<long>(record, 48),
                (uint)Read<long>(record, 56));
        var device = OperatingSystem.IsLinux()
            ? (ulong)Read<uint>(record, 136) << 32 | Read<uint>(record, 140)
            : Read<uint>(record, 0);
        if ((mode & TypeBits) == RegularFile)
            identity = new FileIdentity(bytes, seconds * 1_000_000_000 + nanoseconds, device, number);
        return true;
    }

    private static T Read<T>(ReadOnlySpan<byte> record, int offset)
        where T : unmanaged => MemoryMarshal.Read<T>(record[offset..]);

    private static SafeFileHandle? Open(string path, int flags, out int error)
    {
        var descriptor = open(path, flags);
        error = descriptor >= 0 ? 0 : Marshal.GetLastPInvokeError();
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : null;
    }

    // In the runtime's words for the same refusals, which callers tell the player apart by.
    private static Exception Refusal(string path, int error) => error switch
    {
        NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        NoReader => new NotARegularFileException(path, "is a pipe or a socket"),
        Access or Permission or IsAFolder => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error),
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte record);

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    // The name of the record with the wide file number on Intel Macs, where the plain name still has the narrow one.
    [DllImport("libc", SetLastError = true, EntryPoint = "lstat$INODE64")]
    private static extern int lstat64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle handle, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle handle);
}
