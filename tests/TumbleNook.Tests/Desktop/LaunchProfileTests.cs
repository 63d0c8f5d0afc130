using TumbleNook.Desktop;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.Desktop;

/// <summary>
/// The runtime opens its record of the launch at its name in the data folder, waiting on a named pipe and writing through a link,
/// before the game has a window or a log; so what is there is looked at first.
/// </summary>
public sealed class LaunchProfileTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _outside = new();

    public void Dispose()
    {
        _data.Dispose();
        _outside.Dispose();
    }

    /// <summary>What may be at the name; a link to nothing is made outside the data folder.</summary>
    public static TheoryData<HostileFile?> InTheWay() =>
        [HostileFile.Pipe, HostileFile.Folder, HostileFile.LinkToFolder, HostileFile.LinkToZeros, null];

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void AnythingButAFileAtTheRecordsNameIsPassedOverLeftAsItWasAndToldToTheLog(HostileFile? kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = _data[LaunchProfile.FileName];
        if (kind is { } hostile)
            HostileFiles.Make(hostile, path, bound: 0);
        else
            File.CreateSymbolicLink(path, _outside[LaunchProfile.FileName]);

        var profile = HostileFiles.Within(() => LaunchProfile.Look(_data.Path), () => path);
        var console = new RecordingConsole();
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Warning);
        profile.Report(logger);

        Assert.NotNull(profile.PassedOver);
        Assert.Contains(LaunchProfile.FileName, profile.PassedOver);
        Assert.StartsWith("W LaunchProfile: ", Assert.Single(console.Lines));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_outside.Path));
        Assert.Equal(kind is not (HostileFile.Pipe or HostileFile.Folder), new FileInfo(path).LinkTarget != null);
        Assert.Equal(kind == HostileFile.Folder, File.Exists(Path.Combine(path, "inside.txt")));
    }

    [Fact]
    public void ARecordOrNoneIsTakenAndLeftAsItWas()
    {
        var path = _data[LaunchProfile.FileName];
        Assert.Null(LaunchProfile.Look(_data.Path).PassedOver);
        Assert.False(File.Exists(path));

        File.WriteAllText(path, "the last launch");
        Assert.Null(LaunchProfile.Look(_data.Path).PassedOver);
        Assert.Equal("the last launch", File.ReadAllText(path));
    }

    /// <summary>
    /// The runtime writes the record as its process ends, to whatever is at the name by then: a pipe put there during play would
    /// hold the ended game, and its lock on the folder, for ever.
    /// </summary>
    [Theory]
    [InlineData(HostileFile.Pipe)]
    [InlineData(HostileFile.LinkToFolder)]
    [InlineData(null)]
    public void WhatIsPutAtTheRecordsNameDuringPlayIsRemovedAndTheRecordWrittenBeforeTheEnd(HostileFile? kind)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var path = _data[LaunchProfile.FileName];
        using var child = ChildProcess.Start("profile", _data.Path);
        try
        {
            Assert.Equal(ChildProcess.Recording, HostileFiles.Within(() => child.StandardOutput.ReadLine()));
            File.Delete(path);
            if (kind is { } hostile)
                HostileFiles.Make(hostile, path, bound: 0);
            else
                File.CreateSymbolicLink(path, _outside[LaunchProfile.FileName]);
            child.StandardInput.WriteLine();

            var said = HostileFiles.Within(() => child.StandardOutput.ReadToEnd(), () => path);
            Assert.True(HostileFiles.Within(() => child.WaitForExit(TimeSpan.FromSeconds(30))), "the process did not end");
            Assert.StartsWith("W LaunchProfile: what was put at the record's name during play is removed", said);
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.True(new FileInfo(path).Length > 0, "no record was written");
            Assert.Empty(Directory.EnumerateFileSystemEntries(_outside.Path));
        }
        finally
        {
            if (!child.HasExited)
                child.Kill();
        }
    }
}
