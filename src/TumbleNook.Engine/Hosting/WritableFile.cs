using Microsoft.Win32.SafeHandles;

namespace TumbleNook.Engine.Hosting;

/// <summary>
/// Opens a file to write that the player, or anyone, may have put something else in place of in the data folder. Only a
/// regular file, or nothing, is opened, and what is missing is made as a new file. A named pipe would hold the game in its
/// opening until something read it, and a link could have a file made or written anywhere it points; both, a folder and a
/// socket fail at once, as a file that cannot be written, and are left as they are.
/// </summary>
public static class WritableFile
{
    private const int DefaultBufferBytes = 4096;

    /// <summary>Opens to write: at the start, or at the end for <see cref="FileMode.Append"/>.</summary>
    /// <param name="mode">Open, Create or Append: a missing file is made unless it is Open.</param>
    /// <param name="bufferBytes">0 writes each call through.</param>
    /// <exception cref="NotARegularFileException">A pipe, a socket or a link.</exception>
    /// <exception cref="IOException">The machine refused.</exception>
    public static FileStream Open(string path, FileMode mode, FileShare share, int bufferBytes = DefaultBufferBytes)
    {
        if (mode is not (FileMode.Open or FileMode.Create or FileMode.Append))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "A file in the folder is opened, made new or added to.");
        if (!UnixFile.IsSupported)
            return new FileStream(path, mode, FileAccess.Write, share, bufferBytes);

        var file = new NamedFileStream(OpenOrMake(path, mode, share), path, bufferBytes);
        try
        {
            // The one kind that the open lets through and is no file: a named pipe with a reader at its other end.
            if (!file.CanSeek)
                throw new NotARegularFileException(path, "is a pipe");
            if (mode == FileMode.Create)
                file.SetLength(0);
            else if (mode == FileMode.Append)
                file.Seek(0, SeekOrigin.End);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Why what is at the path could not be opened to write without waiting, for a file that another opens, such as the
    /// runtime: none when it is a regular file that may be written, or nothing that a write would make new. It is left as it was.
    /// </summary>
    public static string? Refusal(string path)
    {
        try
        {
            Open(path, FileMode.Open, FileShare.ReadWrite, bufferBytes: 0).Dispose();
            return null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            return problem.Message;
        }
    }

    private static SafeFileHandle OpenOrMake(string path, FileMode mode, FileShare share)
    {
        SafeFileHandle handle;
        try
        {
            handle = UnixFile.OpenToWrite(path);
        }
        catch (FileNotFoundException) when (mode != FileMode.Open)
        {
            // Made only where nothing is, not even a dangling link: one that has come meanwhile fails, and is never opened.
            return File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, share);
        }

        UnixFile.Lock(handle, path, share);
        return handle;
    }

    /// <summary>A stream on a handle of its own open, which knows its file's name as one that the runtime opened does.</summary>
    private sealed class NamedFileStream(SafeFileHandle handle, string path, int bufferBytes)
        : FileStream(handle, FileAccess.Write, bufferBytes)
    {
        public override string Name => path;
    }
}
