/*
 * Checks that files are opened for writing only where a regular file is or can be made, and that
 * an atomic write copes with whatever sits at its temporary name. One test puts pipes, folders and
 * links in the way and compares the path before and after. Another points links at a target that
 * does not exist, and the last covers plain appending, creating and opening. Files are made in
 * temporary folders, one of them outside the folder written to, and both are removed after each
 * test.
 */
using System.Runtime.InteropServices;

namespace TumbleNook.Tests.Engine;

public sealed class WritableFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>Each kind but a long file, a regular one to write. A pipe with a reader opens, and is told after.</summary>
    public static TheoryData<HostileFile, bool> InTheWay() => new()
    {
        { HostileFile.Pipe, false },
        { HostileFile.Pipe, true },
        { HostileFile.Folder, false },
        { HostileFile.LinkToFolder, false },
        { HostileFile.LinkToZeros, false },
        { HostileFile.LinkToFull, false },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void WhatIsNotARegularFileIsRefusedAtOnceWhateverTheModeAndLeftAsItWas(HostileFile kind, bool read)
    {
        // Where some of these kinds cannot be made, the test ends here and passes without checking
        // anything.
        if (!HostileFiles.CanMakeAll)
            return;
        // This is the temporary name that writing "record" atomically uses, so one obstacle serves
        // both halves of the test.
        var path = _folder["record.tmp"];
        HostileFiles.Make(kind, path, bound: 0);
        var before = Describe(path);
        // The pipe has to exist before the reader opens it. The reader then stays until the test
        // ends, so it is there for the atomic write too.
        using var reader = read ? new ReaderOf(path) : null;

        foreach (var mode in new[] { FileMode.Create, FileMode.Append, FileMode.Open })
        {
            var refused = HostileFiles.Within(
                () => Record.Exception(() => WritableFile.Open(path, mode, FileShare.None).Dispose()), () => path);
            // If Open succeeds, refused is null and this fails as well, so being let through
            // counts as an error.
            Assert.True(refused?.IsFileFailure(), $"{mode}: {refused}");
        }

        Assert.NotNull(WritableFile.Refusal(path));
        Assert.Equal(before, Describe(path));

        // Its temporary file is the game's own name, so what was left there goes with the write that it failed, a link and not
        // what it leads to, and the next write lands. A folder is the player's: it is passed over, and stays.
        var atomically = HostileFiles.Within(
            () => Record.Exception(() => Files.WriteAtomically(_folder["record"], "x"u8)), () => path);
        if (kind == HostileFile.Folder)
        {
            Assert.Null(atomically);
            Assert.Equal(before, Describe(path));
        }
        else
        {
            Assert.True(atomically?.IsFileFailure(), $"{atomically}");
            Assert.False(File.Exists(_folder["record"]));
            Files.WriteAtomically(_folder["record"], "x"u8);
        }

        Assert.Equal("x", File.ReadAllText(_folder["record"]));
        Assert.True(kind != HostileFile.LinkToFolder || Directory.Exists(path + ".target"));
    }

    [Fact]
    public void ALinkIsNeverWrittenThroughNorItsMissingTargetMade()
    {
        // Nothing exists at the target, and an ordinary open that creates files would follow the
        // link and make it there.
        var target = _outside["made-outside"];
        File.CreateSymbolicLink(_folder["log.txt"], target);
        File.CreateSymbolicLink(_folder["save.json.tmp"], target);

        Assert.IsType<NotARegularFileException>(
            Record.Exception(() => WritableFile.Open(_folder["log.txt"], FileMode.Append, FileShare.None)));
        Assert.IsType<NotARegularFileException>(Record.Exception(() => Files.WriteAtomically(_folder["save.json"], "x"u8)));
        Assert.Contains("is a link", WritableFile.Refusal(_folder["log.txt"]));

        Assert.False(File.Exists(target));
        // The write failed at its temporary file, so nothing may stand under the final name.
        Assert.False(File.Exists(_folder["save.json"]));
    }

    [Fact]
    public void AFileIsAddedToAtItsEndMadeNewOrMadeWhereNothingIs()
    {
        File.WriteAllText(_folder["journal"], "one\n");

        using (var file = WritableFile.Open(_folder["journal"], FileMode.Append, FileShare.ReadWrite, bufferBytes: 0))
        {
            // Append starts behind the four bytes of "one\n".
            Assert.Equal(4, file.Position);
            file.Write("two\n"u8);
        }

        using (var file = WritableFile.Open(_folder["log"], FileMode.Create, FileShare.None))
            file.Write("new"u8);
        Assert.Throws<FileNotFoundException>(() => WritableFile.Open(_folder["none"], FileMode.Open, FileShare.None));

        Assert.Equal("one\ntwo\n", File.ReadAllText(_folder["journal"]));
        Assert.Equal("new", File.ReadAllText(_folder["log"]));
        Assert.Null(WritableFile.Refusal(_folder["journal"]));
        // A path with nothing at it is no reason to refuse, and neither asking nor the failed Open
        // may create a file there.
        Assert.Null(WritableFile.Refusal(_folder["none"]));
        Assert.False(File.Exists(_folder["none"]));
    }

    /// <summary>
    /// Tells the path's kind, its link target and the names inside a folder, without ever opening
    /// it: reading a pipe could wait without end, and a link to zeros would never run out.
    /// </summary>
    private static string Describe(string path)
    {
        var entry = new FileInfo(path);
        var inside = Directory.Exists(path) ? string.Join(",", Directory.EnumerateFileSystemEntries(path)) : "";
        return $"{entry.Exists} {entry.LinkTarget} {Directory.Exists(path)} {inside}";
    }

    /// <summary>Holds a named pipe open to read, as a program reading the journal would.</summary>
    private sealed class ReaderOf(string pipe) : IDisposable
    {
        /// <summary>
        /// A plain open for reading would block until someone opens the pipe to write, and the test
        /// would hang before its first check.
        /// </summary>
        private const int ReadOnlyWithoutWaiting = 0x800;

        /// <summary>
        /// Opened as the object is created and held until Dispose, since a pipe can be opened for
        /// writing without waiting only while it has a reader.
        /// </summary>
        private readonly int _descriptor = open(pipe, ReadOnlyWithoutWaiting);

        public void Dispose() => close(_descriptor);

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc")]
        private static extern int close(int descriptor);
    }
}
