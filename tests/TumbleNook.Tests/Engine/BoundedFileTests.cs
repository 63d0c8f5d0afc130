/*
 * Checks that BoundedFile reads and copies a regular file up to a given length and refuses
 * anything else. Hostile entries are made at a path in a temporary folder, and both calls run
 * inside HostileFiles.Within, so that one which hangs, as on a pipe, is a failed test and not a
 * stuck run.
 */
namespace TumbleNook.Tests.Engine;

public sealed class BoundedFileTests : IDisposable
{
    private const long Bound = 1000;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Takes its cases from the enum, so a kind added there is tested here too.
    /// </summary>
    public static TheoryData<HostileFile> Kinds => [.. Enum.GetValues<HostileFile>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhatIsNotARegularFileWithinTheBoundIsRefusedAtOnceAndNeverCopied(HostileFile kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = _folder["record"];
        HostileFiles.Make(kind, path, Bound);

        var read = HostileFiles.Within(() => Record.Exception(() => BoundedFile.ReadAll(path, Bound)), () => path);
        var copied = HostileFiles.Within(
            () => Record.Exception(() => BoundedFile.Copy(path, _folder["copy"], Bound)), () => path);

        Assert.IsType<NotARegularFileException>(read);
        Assert.IsType<NotARegularFileException>(copied);
        // A refused copy must not leave even an empty or partial target.
        Assert.False(File.Exists(_folder["copy"]));
    }

    [Fact]
    public void AFileAtTheBoundIsReadAndCopiedWhole()
    {
        // The cast wraps after 255, so the 1000 bytes repeat 0 to 255 and a shifted or shortened
        // read would differ.
        var content = Enumerable.Range(0, (int)Bound).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(_folder["record"], content);
        File.CreateSymbolicLink(_folder["link"], _folder["record"]);

        // A link to a regular file is followed; it is what the link leads to that counts.
        BoundedFile.Copy(_folder["link"], _folder["copy"], Bound);

        Assert.Equal(content, BoundedFile.ReadAll(_folder["link"], Bound));
        Assert.Equal(content, File.ReadAllBytes(_folder["copy"]));
        // A missing file keeps its own exception, apart from the refusal of a wrong kind.
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAll(_folder["none"], Bound));
    }
}
