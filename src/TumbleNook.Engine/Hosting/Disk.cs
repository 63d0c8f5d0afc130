namespace TumbleNook.Engine.Hosting;

/// <summary>The steps of writing a file that must survive a power cut.</summary>
public class Disk
{
    public static readonly Disk Local = new();

    /// <summary>Makes the file new, or empties it: only a regular file or nothing, as <see cref="WritableFile"/> opens.</summary>
    public virtual FileStream Create(string path) => WritableFile.Open(path, FileMode.Create, FileShare.None);

    /// <summary>Returns once the file's content is on the disk itself, past every cache.</summary>
    public virtual void Flush(FileStream file) => file.Flush(flushToDisk: true);

    public virtual void Move(string source, string target) => File.Move(source, target, overwrite: true);

    /// <summary>
    /// Returns once the folder's list of names is on the disk, so that a rename in it is lasting. Where a folder cannot be
    /// flushed, as on Windows, the rename is lasting by itself or not at all, and this does nothing.
    /// </summary>
    public virtual void FlushFolder(string folder)
    {
        if (UnixFile.IsSupported)
            UnixFile.FlushFolder(folder);
    }
}
