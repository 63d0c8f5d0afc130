namespace TumbleNook.Tests;

/// <summary>
/// What a hostile or careless player may put where the game expects a small file of its own. Each is made for real, so the
/// kinds beyond a folder and a large file need Linux.
/// </summary>
public enum HostileFile
{
    /// <summary>A symbolic link to /dev/zero, which reads as an endless run of zeros.</summary>
    LinkToZeros,

    /// <summary>A symbolic link to /dev/full, which reads as zeros too, and refuses every write.</summary>
    LinkToFull,

    /// <summary>A named pipe that nothing writes to: opening it to read waits for a writer.</summary>
    Pipe,

    Folder,

    LinkToFolder,

    /// <summary>A file one byte past the bound it is read to, sparse, so it costs no room on the disk.</summary>
    PastTheBound,
}
