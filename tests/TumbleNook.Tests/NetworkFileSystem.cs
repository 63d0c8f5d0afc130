using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TumbleNook.Tests;

/// <summary>
/// Locks as NFS and SMB do on Linux, which make a lock of the whole file out of the system's lock of a descriptor: an exclusive
/// one needs a descriptor open to write, and any other is answered with EBADF, so a folder is never locked there.
/// </summary>
public static class NetworkFileSystem
{
    private const int BadDescriptor = 9; // The same on Linux and macOS, as are the numbers below.
    private const int GetFlags = 3, AccessModes = 3, ReadOnly = 0;

    /// <summary>Stands in for <see cref="UnixFile.LockAlone"/>, which it calls for a descriptor open to write.</summary>
    public static int LockAlone(SafeFileHandle handle) =>
        (fcntl(handle, GetFlags) & AccessModes) == ReadOnly ? BadDescriptor : UnixFile.LockAlone(handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(SafeFileHandle handle, int command);
}
