namespace TumbleNook.Engine.Hosting;

public static class Files
{
    /// <summary>Whether the machine refused a file operation, as opposed to the program being wrong.</summary>
    public static bool IsFileFailure(this Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file in one step, so that a crash or a power cut leaves the old content or the new and never a part of either.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content) => WriteAtomically(path, content, Disk.Local);

    /// <inheritdoc cref="WriteAtomically(string, ReadOnlySpan{byte})"/>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content, Disk disk)
    {
        // Without the flushes the rename may reach the disk before the content does, and a power cut then leaves an empty file.
        var temporary = path + ".tmp";
        using (var file = disk.Create(temporary))
        {
            file.Write(content);
            disk.Flush(file);
        }

        disk.Move(temporary, path);
        disk.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
