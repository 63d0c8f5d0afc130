namespace TumbleNook.Tools.Driving;

/// <summary>
/// A folder at every name where a write made whole puts the file's new content first, as a player may leave them: no write of
/// the file lands, and each fails as something in the way (<see cref="FileFailure.InTheWay"/>) until one of them goes.
/// </summary>
public sealed class FoldersInTheWay : IDisposable
{
    private readonly IReadOnlyList<string> _folders;

    /// <param name="file">The file whose writes are to fail.</param>
    public FoldersInTheWay(string file)
    {
        _folders = Files.TemporariesOf(file);
        foreach (var folder in _folders)
            Directory.CreateDirectory(folder);
    }

    /// <summary>The one that a failed write names, by its name in the folder.</summary>
    public string Named => Path.GetFileName(_folders[0]);

    /// <summary>Takes them away, as the player moving them does: the next write lands.</summary>
    public void Remove()
    {
        foreach (var folder in _folders.Where(Directory.Exists))
            Directory.Delete(folder);
    }

    public void Dispose() => Remove();
}
