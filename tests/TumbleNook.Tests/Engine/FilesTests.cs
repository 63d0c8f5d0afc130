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

    /// <summary>Does what the machine's disk does, and notes each step.</summary>
    private sealed class RecordingDisk : Disk
    {
        public List<string> Steps { get; } = [];

        public override FileStream Create(string path)
        {
            Steps.Add($"create {Path.GetFileName(path)}");
            return base.Create(path);
        }

        public override void Flush(FileStream file)
        {
            base.Flush(file);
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
