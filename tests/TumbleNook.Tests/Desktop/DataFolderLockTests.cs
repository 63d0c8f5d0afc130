using System.Diagnostics;
using System.Text;
using TumbleNook.Desktop;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.Desktop;

/// <summary>The lock between copies of the game, held by real processes.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly List<Process> _children = [];

    /// <summary>Held by a copy of this build, or by an earlier one, which locked the file that it left in the folder.</summary>
    [Theory]
    [InlineData("lock")]
    [InlineData("earlier lock")]
    public void AFolderThatAnotherProcessHoldsIsRefusedUntilThatProcessIsKilledOutrightAndThenKeepsItOut(string holding)
    {
        var holder = Start(out var answer, verb: holding);
        Assert.Equal(ChildProcess.Held, answer);

        using (var refused = DataFolderLock.Take(_data.Path))
            Assert.Equal((true, null), (refused.HeldElsewhere, refused.Failure));

        holder.Kill();
        holder.WaitForExit();
        using var taken = DataFolderLock.Take(_data.Path);
        Assert.Equal((false, null), (taken.HeldElsewhere, taken.Failure));
        Start(out var later, verb: holding);
        Assert.Equal(ChildProcess.HeldElsewhere, later);
    }

    [Fact]
    public void TheLockTakenHereKeepsOtherProcessesOutUntilItIsLetGo()
    {
        var folder = _data["not yet made"];
        using (var taken = DataFolderLock.Take(folder))
        {
            Assert.Equal((false, null), (taken.HeldElsewhere, taken.Failure));
            Start(out var answer, folder);
            Assert.Equal(ChildProcess.HeldElsewhere, answer);
        }

        var holder = Start(out var afterwards, folder);
        Assert.Equal(ChildProcess.Held, afterwards);

        // One that ends in order lets go as well.
        holder.StandardInput.Close();
        holder.WaitForExit();
        using var again = DataFolderLock.Take(folder);
        Assert.False(again.HeldElsewhere);
    }

    /// <summary>What a cleaning tool or a tidy player may do to what looks like a stale lock while a copy plays.</summary>
    [Theory]
    [InlineData("removed")]
    [InlineData("replaced by a pipe")]
    [InlineData("replaced by a folder")]
    public void NothingDoneAtTheNameOfTheLockWhileACopyPlaysLetsASecondIn(string fate)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        Start(out var answer);
        Assert.Equal(ChildProcess.Held, answer);

        var entry = _data[DataFolderLock.FileName];
        File.Delete(entry);
        if (fate != "removed")
            HostileFiles.Make(fate.EndsWith("pipe", StringComparison.Ordinal) ? HostileFile.Pipe : HostileFile.Folder, entry, 0);

        Start(out var second);
        Assert.Equal(ChildProcess.HeldElsewhere, second);
        using var refused = DataFolderLock.Take(_data.Path);
        Assert.True(refused.HeldElsewhere);
    }

    /// <summary>What may stand at the name of the lock before a launch, left there by a player or by an earlier build.</summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a link to nothing")]
    [InlineData("a link to a folder")]
    [InlineData("a file that cannot be written")]
    public void NoEntryAtTheNameOfTheLockTurnsItOffOrMakesAnythingElsewhere(string entry)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var folder = Directory.CreateDirectory(_data["TumbleNook"]).FullName;
        var path = Path.Combine(folder, DataFolderLock.FileName);
        var elsewhere = _data["elsewhere"];
        switch (entry)
        {
            case "a folder":
                HostileFiles.Make(HostileFile.Folder, path, 0);
                break;
            case "a pipe":
                HostileFiles.Make(HostileFile.Pipe, path, 0);
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(path, Directory.CreateDirectory(elsewhere).FullName);
                break;
            default:
                File.WriteAllText(path, "");
                break;
        }

        var before = Describe(_data.Path);
        using (ReadOnly(entry == "a file that cannot be written" ? path : null))
        {
            Start(out var first, folder);
            Assert.Equal(ChildProcess.Held, first);
            Start(out var second, folder);
            Assert.Equal(ChildProcess.HeldElsewhere, second);

            // A file held open keeps its mount busy.
            EndChildren();
        }

        // Nothing was made anywhere, at a link's target either.
        Assert.Equal(before, Describe(_data.Path));
    }

    /// <summary>A player who moved the folder to another disk leaves a link in its place, which the lock follows.</summary>
    [Fact]
    public void AFolderReachedThroughALinkIsLockedWhereItIs()
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var moved = Directory.CreateDirectory(_data["moved"]).FullName;
        var link = _data["TumbleNook"];
        Directory.CreateSymbolicLink(link, moved);

        Start(out var first, link);
        Assert.Equal(ChildProcess.Held, first);
        using var refused = DataFolderLock.Take(moved);
        Assert.Equal((true, null), (refused.HeldElsewhere, refused.Failure));
    }

    /// <summary>
    /// What may stand in the folder's place: a link that a player who moved it to another disk left, with that disk unplugged
    /// since (its mount point left empty, or gone), a file, or nothing that can be made there.
    /// </summary>
    [Theory]
    [InlineData("a link to a disk that is gone")]
    [InlineData("a link into an empty mount point")]
    [InlineData("a file")]
    [InlineData("a file in place of its parent")]
    [InlineData("a parent that takes nothing new")]
    public void AFolderThatCannotBeReachedIsToldSoAndNothingIsMadeThereOrWhereALinkPoints(string place)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var folder = _data["TumbleNook"];
        switch (place)
        {
            case "a link to a disk that is gone":
                Directory.CreateSymbolicLink(folder, _data["disk/TumbleNook"]);
                break;
            case "a link into an empty mount point":
                Directory.CreateDirectory(_data["disk"]);
                Directory.CreateSymbolicLink(folder, _data["disk/TumbleNook"]);
                break;
            case "a file":
                File.WriteAllText(folder, "");
                break;
            case "a file in place of its parent":
                File.WriteAllText(_data["share"], "");
                folder = _data["share/TumbleNook"];
                break;
            default:
                folder = Path.Combine(Directory.CreateDirectory(_data["share"]).FullName, "TumbleNook");
                break;
        }

        var before = Describe(_data.Path);
        using (place == "a parent that takes nothing new" ? new ReadOnlyFolder(_data["share"]) : null)
        {
            using var none = DataFolderLock.Take(folder);
            Assert.Equal((false, null), (none.HeldElsewhere, none.Failure));
            Assert.Contains(folder, none.Unreachable);
        }

        Assert.Equal(before, Describe(_data.Path));
    }

    /// <summary>A file system that takes no locks refuses as these do, in Linux's numbers.</summary>
    [Theory]
    [InlineData(37, "No locks available")]
    [InlineData(95, "Operation not supported")]
    public void WhereTheSystemWillNotLockTheGamePlaysOnAndItsLogSaysWhy(int refusal, string words)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var asked = new List<bool>();
        using var none = DataFolderLock.Take(_data.Path, folder =>
        {
            asked.Add(folder.IsInvalid);
            return refusal;
        });

        Assert.Equal([false], asked);
        Assert.Equal((false, $"the file system takes no locks ({words})"), (none.HeldElsewhere, none.Failure));
        AssertToldInTheLog(none);
    }

    public void Dispose()
    {
        EndChildren();
        _data.Dispose();
    }

    private void EndChildren()
    {
        foreach (var child in _children)
        {
            if (!child.HasExited)
                child.Kill();
            child.WaitForExit();
            child.Dispose();
        }

        _children.Clear();
    }

    /// <summary>Another process of this assembly, that takes the lock and holds what it got until its input ends.</summary>
    private Process Start(out string answer, string? folder = null, string verb = "lock")
    {
        var child = ChildProcess.Start(verb, folder ?? _data.Path);
        _children.Add(child);
        answer = HostileFiles.Within(() => child.StandardOutput.ReadLine()) ?? $"nothing, and the end with status {Ended(child)}";
        return child;
    }

    private static void AssertToldInTheLog(DataFolderLock none)
    {
        var console = new RecordingConsole();
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Warning);
        none.Report(logger);
        Assert.Equal(
            $"W DataFolderLock @Take: another copy of the game could play this data folder too: {none.Failure}",
            Assert.Single(console.Lines));
    }

    /// <summary>Every entry under the folder, as the system sees it without following links.</summary>
    private static string Describe(string folder)
    {
        var entries = new StringBuilder();
        var all = new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories);
        foreach (var entry in all.OrderBy(entry => entry.FullName, StringComparer.Ordinal))
            entries.AppendLine($"{Path.GetRelativePath(folder, entry.FullName)} {entry.Attributes} {entry.LinkTarget}");
        return entries.ToString();
    }

    /// <summary>
    /// Makes the file one that no process can open to write until this is disposed. Root is not stopped by the file's mode, so
    /// there a read-only mount of the file over itself does it.
    /// </summary>
    private static IDisposable? ReadOnly(string? file)
    {
        if (file == null)
            return null;
        if (OperatingSystem.IsLinux() && !Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead);
            return null;
        }

        Run("mount", "--bind", file, file);
        var mounted = new Unmount(file);
        try
        {
            Run("mount", "-o", "remount,bind,ro", file);
            return mounted;
        }
        catch
        {
            mounted.Dispose();
            throw;
        }
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', arguments)}: {errors}");
    }

    private sealed class Unmount(string mountPoint) : IDisposable
    {
        public void Dispose() => Run("umount", mountPoint);
    }

    private static int Ended(Process child)
    {
        child.WaitForExit();
        return child.ExitCode;
    }
}
