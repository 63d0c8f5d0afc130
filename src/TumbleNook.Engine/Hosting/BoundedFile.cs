using Microsoft.Win32.SafeHandles;

namespace TumbleNook.Engine.Hosting;

/// <summary>
/// Reads a file that the player, or anyone, may have put in the data folder: only a regular file, and never more of it than a
/// bound. A named pipe would hold the game in its opening for ever, and a device such as /dev/zero would be read until memory
/// runs out; both, a folder, a link to any of them and a file past the bound fail at once, as a file that cannot be read.
/// </summary>
public static class BoundedFile
{
    /// <summary>The most that a small record of the game's own, such as an id or a receipt, is read to.</summary>
    public const int SmallRecordBytes = 1 << 20;

    /// <summary>Reads the whole file, which is at most <paramref name="largestBytes"/> long.</summary>
    /// <exception cref="NotARegularFileException">A folder, a pipe, a device, or a file past the bound.</exception>
    /// <exception cref="IOException">The machine refused.</exception>
    public static byte[] ReadAll(string path, long largestBytes)
    {
        // A folder opens on Linux, and would only fail at its first read, with a less telling message.
        if (Directory.Exists(path))
            throw new NotARegularFileException(path, "is a folder");

        using var handle = OpenToRead(path);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);

        // Pipes, sockets and terminals cannot be sought in. Devices that can say that they are empty, and hold no end.
        if (!stream.CanSeek)
            throw new NotARegularFileException(path, "is a pipe or a device");
        var length = stream.Length;
        if (length > largestBytes)
            throw new NotARegularFileException(path, $"is {length} bytes long, past the {largestBytes} that are read");

        // A file that grows while it is read is read only as far as it was when opened, and one that shrinks as far as it goes.
        var content = new byte[length];
        var read = stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        if (length == 0 && stream.Read(stackalloc byte[1]) > 0)
            throw new NotARegularFileException(path, "is a device");
        return read == content.Length ? content : content[..read];
    }

    /// <summary>Reads the whole file as UTF-8 text.</summary>
    /// <inheritdoc cref="ReadAll"/>
    public static string ReadAllText(string path, long largestBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, largestBytes)));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Makes a new file at the target with what the source holds: only a regular source within the bound, so that a copy
    /// never grows past it. The target must not exist yet.
    /// </summary>
    /// <inheritdoc cref="ReadAll"/>
    public static void Copy(string source, string target, long largestBytes)
    {
        var content = ReadAll(source, largestBytes);
        using var file = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(content);
    }

    /// <summary>
    /// Opens the file without waiting: opening a named pipe to read waits for a writer, which may never come, unless it is
    /// asked not to. Reading a regular file is the same either way.
    /// </summary>
    private static SafeFileHandle OpenToRead(string path) =>
        UnixFile.IsSupported
            ? UnixFile.OpenToRead(path)
            : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
}
