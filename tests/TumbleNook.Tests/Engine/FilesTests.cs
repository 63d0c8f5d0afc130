/*
 * Checks how Files replaces a file in one step: the content goes to a temporary name beside it, is
 * flushed, and is then moved over the old file. A recording disk shows the order of the steps, and
 * real folders and pipes put in the way show what the write passes over and when it gives up.
 * After each write or refusal the tests look at the folder's entries, since the player's own
 * things there must be left alone.
 */
namespace TumbleNook.Tests.Engine;

public sealed class FilesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AReplacedFileIsOnTheDiskBeforeItsNameAndItsNameIsFlushedAfter()
    {
        var disk = new RecordingDisk();
        File.WriteAllText(_folder["save.json"], "old");

        Files.WriteAtomically(_folder["save.json"], "new content"u8, disk);

        // The order is the point. Content flushed only after the move could leave the real name on
        // an incomplete file if the power failed between the two, and without the folder's flush
        // the move itself might be lost. The 11 bytes are the length of the new content.
        Assert.Equal(
            [
                "create save.json.tmp",
                "flush save.json.tmp holding 11 bytes",
                "move save.json.tmp to save.json",
                $"flush the folder {Path.GetFileName(Path.GetDirectoryName(_folder["save.json"]))}",
            ],
            disk.Steps);
        Assert.Equal("new content", File.ReadAllText(_folder["save.json"]));
        Assert.False(File.Exists(_folder["save.json.tmp"]));
    }

    /// <summary>
    /// The folder is flushed through an open of a folder alone, which a pipe in its place cannot hold up: the write's thread
    /// would otherwise wait there until something wrote to the pipe.
    /// </summary>
    [Fact]
    public void TheFolderFlushOpensNothingButAFolderAndNeverWaits()
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var pipe = _folder["folder"];
        HostileFiles.Make(HostileFile.Pipe, pipe, bound: 0);

        HostileFiles.Within(() => Disk.Local.FlushFolder(pipe), () => pipe);
        // A missing folder is passed over without an exception, and the check below shows that it
        // is not created either.
        Disk.Local.FlushFolder(_folder["missing"]);
        Disk.Local.FlushFolder(_folder.Path);

        Assert.Equal(["folder"], Entries(_folder.Path));
    }

    /// <summary>The player's folder at the first name, with what they keep in it, is neither entered nor removed.</summary>
    [Fact]
    public void AFolderAtTheTemporaryNameIsPassedOverAndLeftAsItWas()
    {
        var path = _folder["save.json"];
        File.WriteAllText(path, "old");
        HostileFiles.Make(HostileFile.Folder, Files.TemporaryOf(path), bound: 0);

        // With the first temporary name taken by a folder, the write must use another name and
        // leave nothing of it behind.
        Files.WriteAtomically(path, "new content"u8);

        Assert.Equal("new content", File.ReadAllText(path));
        Assert.Equal(["save.json", "save.json.tmp"], Entries(_folder.Path));
        Assert.Equal(["inside.txt"], Entries(_folder["save.json.tmp"]));
        Assert.Equal("something of the player's", File.ReadAllText(_folder["save.json.tmp/inside.txt"]));
    }

    [Fact]
    public void AWriteThatFindsAFolderAtEveryTemporaryNameNamesTheFirstAsInTheWayAndLandsOnceOneIsMoved()
    {
        var path = _folder["save.json"];
        File.WriteAllText(path, "old");
        using var inTheWay = new FoldersInTheWay(path);

        var refused = Record.Exception(() => Files.WriteAtomically(path, "new content"u8));

        // Both halves are null when nothing was thrown, so a write that wrongly succeeds fails
        // here as well.
        Assert.Equal(("save.json.tmp", FileFailure.InTheWay), ((refused as InTheWayException)?.FileName, refused?.KindOf()));
        Assert.Equal("old", File.ReadAllText(path));

        // The last one goes, so that the write passes over every other.
        var temporaries = Files.TemporariesOf(path);
        // Renamed within the same folder, so it frees the temporary name and still has to be among
        // the entries afterwards.
        Directory.Move(temporaries[^1], _folder["moved by the player"]);
        Files.WriteAtomically(path, "new content"u8);

        Assert.Equal("new content", File.ReadAllText(path));
        // The folders that were not moved must all still be there, with the moved one and the
        // saved file as the only other entries.
        var stay = temporaries.SkipLast(1).Select(name => Path.GetFileName(name)!);
        Assert.Equal([.. stay.Append("moved by the player").Append("save.json").Order()], Entries(_folder.Path));
        Assert.All(temporaries.SkipLast(1), folder => Assert.True(Directory.Exists(folder)));
    }

    /// <summary>
    /// Sorted, because the file system lists entries in no fixed order.
    /// </summary>
    private static string[] Entries(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Select(entry => Path.GetFileName(entry)!).Order()];

    /// <summary>Does what the machine's disk does, and notes each step.</summary>
    private sealed class RecordingDisk : Disk
    {
        public List<string> Steps { get; } = [];

        public override FileStream Create(string path)
        {
            // Noted before the call, while the other steps are noted after theirs, so those appear
            // only if they did not throw.
            Steps.Add($"create {Path.GetFileName(path)}");
            return base.Create(path);
        }

        public override void Flush(FileStream file)
        {
            base.Flush(file);
            // The length is read from the disk and not from the stream, so it shows that the bytes
            // had left the stream's buffer by the time of the flush.
            Steps.Add($"flush {Path.GetFileName(file.Name)} holding {new FileInfo(file.Name).Length} bytes");
        }

        public override void Move(string source, string target)
        {
            base.Move(source, target);
            Steps.Add($"move {Path.GetFileName(source)} to {Path.GetFileName(target)}");
        }

        public override void FlushFolder(string folder)
        {
            base.FlushFolder(folder);
            Steps.Add($"flush the folder {Path.GetFileName(folder)}");
        }
    }
}
