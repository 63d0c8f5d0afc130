namespace TumbleNook.Tests.Engine;

public sealed class FileIdentityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Everything that is not a regular file, a link to one included, is told as nothing.</summary>
    public static TheoryData<HostileFile> NotFiles =>
        [.. Enum.GetValues<HostileFile>().Where(kind => kind != HostileFile.PastTheBound)];

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void WhatIsNotARegularFileHasNone(HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = _folder["entry"];
        HostileFiles.Make(kind, path, bound: 0);

        Assert.Null(FileIdentity.Of(path));
        Assert.Null(FileIdentity.Of(_folder["nothing"]));
    }

    /// <summary>
    /// A rename keeps it; writing the file changes it; and a copy made with the same length and time, as a tool that keeps
    /// times makes one, differs by where it lives on the disk.
    /// </summary>
    [Fact]
    public void ItFollowsTheFileNotItsNameLengthOrTime()
    {
        var (path, moved, twin) = (_folder["file"], _folder["moved"], _folder["twin"]);
        var time = new DateTime(2026, 3, 14, 15, 9, 26, 535, DateTimeKind.Utc).AddTicks(8979);
        File.WriteAllText(path, "the game's");
        File.SetLastWriteTimeUtc(path, time);
        File.WriteAllText(twin, "another's!");
        File.SetLastWriteTimeUtc(twin, time);

        var before = Assert.NotNull(FileIdentity.Of(path));
        Assert.Equal("the game's".Length, before.Bytes);
        File.Move(path, moved);
        Assert.Equal(before, FileIdentity.Of(moved));

        var other = Assert.NotNull(FileIdentity.Of(twin));
        Assert.Equal((before.Bytes, before.WrittenAt), (other.Bytes, other.WrittenAt));
        if (UnixFile.IsSupported)
        {
            Assert.Equal((time - DateTime.UnixEpoch).Ticks * 100, before.WrittenAt);
            Assert.Equal(before.Device, other.Device);
            Assert.NotEqual(before, other);
        }

        File.AppendAllText(moved, ", and more");
        Assert.NotEqual(before, FileIdentity.Of(moved));
    }
}
