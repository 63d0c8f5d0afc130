namespace TumbleNook.Engine.Hosting;

/// <summary>
/// A regular file at a path as it was at one moment, by what changes when anything writes it or takes its place: its length,
/// its last write to the finest step that the system keeps, and on Linux and macOS the device and number that it has there,
/// which tell apart one that another program gave the same length and time. On Windows the length and time alone tell.
/// </summary>
/// <param name="WrittenAt">
/// The last write: in nanoseconds since 1970 on Linux and macOS, and in the runtime's ticks elsewhere.
/// </param>
public readonly record struct FileIdentity(long Bytes, long WrittenAt, ulong Device, ulong Number)
{
    /// <summary>One look at the path itself, never through a link: nothing is opened or read.</summary>
    /// <returns>None when nothing is there, or not a regular file: a folder, a pipe, a device, a link to anything.</returns>
    public static FileIdentity? Of(string path)
    {
        if (UnixFile.IsSupported && UnixFile.Identify(path, out var identity))
            return identity;

        var entry = new FileInfo(path);
        return entry is { Exists: true, LinkTarget: null }
            ? new FileIdentity(entry.Length, entry.LastWriteTimeUtc.Ticks, Device: 0, Number: 0)
            : null;
    }
}
