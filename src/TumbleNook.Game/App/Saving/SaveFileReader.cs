namespace TumbleNook.Game.App.Saving;

/// <summary>
/// Every read of the save file, and every copy made of it, goes through here: only a regular file of at most
/// <see cref="LargestSaveBytes"/> is a save. Anything else at its path (a folder, a pipe, a device, a link to one, a file past
/// the bound) fails at once as a file that cannot be read, and is never waited on, read to its end or copied.
/// </summary>
public static class SaveFileReader
{
    /// <summary>
    /// 64 MiB. The game writes some tens of kilobytes, and a save with every list at its longest stays under a megabyte; a file
    /// far beyond that is not one of ours. Read whole and parsed, it still takes well under a second and costs no more memory
    /// than the game's budget allows for once at start.
    /// </summary>
    public const long LargestSaveBytes = 64L << 20;

    /// <exception cref="IOException">The machine refused, or the file is not a save; see <see cref="BoundedFile"/>.</exception>
    public static byte[] Read(string path) => BoundedFile.ReadAll(path, LargestSaveBytes);

    /// <summary>
    /// A copy of the file as it is, for a save that stays in its place but is about to be written over: a new file, on the disk
    /// itself before this returns, so that a power cut in the write that follows cannot take it. A copy that the disk refuses
    /// leaves nothing, as a part of one would count as a copy and push a whole one out.
    /// </summary>
    /// <inheritdoc cref="Read"/>
    public static void Copy(string path, string copy, Disk disk)
    {
        var content = Read(path);
        var file = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            {
                file.Write(content);
                disk.Flush(file);
            }
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            Files.RemoveLeftover(copy);
            throw;
        }
    }

    /// <summary>
    /// Sets whatever is at the path aside under the other name, by renaming it: a link is moved, never what it leads to, and
    /// nothing is read or copied, so an endless or enormous file costs nothing.
    /// </summary>
    public static void MoveAside(string path, string aside)
    {
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
    }
}
