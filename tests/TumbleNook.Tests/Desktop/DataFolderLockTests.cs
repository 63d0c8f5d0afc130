using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using TumbleNook.Desktop;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.Desktop;

/// <summary>The lock between copies of the game, held by real processes.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly List<Process> _children = [];
    private Socket? _socket;

    /// <summary>
    /// Held by a copy of this build, on a file system that locks the folder or on one that locks only what is open to write, or
    /// by an earlier one, which locked the file that it left in the folder.
    /// </summary>
    [Theory]
    [InlineData("lock")]
    [InlineData(ChildProcess.NetworkLock)]
    [InlineData("earlier lock")]
    public void AFolderThatAnotherProcessHoldsIsRefusedUntilThatProcessIsKilledOutrightAndThenKeepsItOut(string holding)
    {
        var holder = Start(out var answer, verb: holding);
        Assert.Equal(ChildProcess.Held, answer);

        using (var refused = Take(_data.Path, holding))
            Assert.Equal((true, null), (refused.HeldElsewhere, refused.Failure));

        holder.Kill();
        holder.WaitForExit();
        using var taken = Take(_data.Path, holding);
        Assert.Equal((false, null), (taken.HeldElsewhere, taken.Failure));
        Start(out var later, verb: holding);
        Assert.Equal(ChildProcess.HeldElsewhere, later);
    }

    /// <summary>
    /// Where the folder is locked, nothing is made for it. Where the system locks only what is open to write, as NFS and SMB do,
    /// the folder cannot be locked, and the file of the lock is locked in its place: made empty where missing, never written.
    /// </summary>
    [Theory]
    [InlineData("lock", "")]
    [InlineData(ChildProcess.NetworkLock, "game.lock 0\n")]
    public void TheLockTakenHereKeepsOtherProcessesOutUntilItIsLetGo(string locking, string made)
    {
        var folder = _data["not yet made"];
        using (var taken = Take(folder, locking))
        {
            Assert.Equal((false, null), (taken.HeldElsewhere, taken.Failure));
            Start(out var answer, folder, locking);
            Assert.Equal(ChildProcess.HeldElsewhere, answer);
        }

        var holder = Start(out var afterwards, folder, locking);
        Assert.Equal(ChildProcess.Held, afterwards);

        // One that ends in order lets go as well.
        holder.StandardInput.Close();
        holder.WaitForExit();
        using (var again = Take(folder, locking))
            Assert.False(again.HeldElsewhere);
        Assert.Equal(made, Files(folder));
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
    [InlineData("a socket")]
    [InlineData("a link to nothing")]
    [InlineData("a link to a file")]
    [InlineData("a link to a folder")]
    [InlineData("a file that cannot be written")]
    public void NoEntryAtTheNameOfTheLockTurnsItOffOrMakesAnythingElsewhere(string entry)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var (folder, path) = PutAtTheNameOfTheLock(entry);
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

    /// <summary>
    /// Where only what is open to write is locked, the lock is taken on the file at its name alone: anything else there is
    /// refused at once, never waited on or followed, and the game plays without a lock.
    /// </summary>
    [Theory]
    [InlineData("a folder", "is denied")]
    [InlineData("a pipe", "'game.lock' is a pipe)")]
    [InlineData("a socket", "'game.lock' is a pipe or a socket)")]
    [InlineData("a link to nothing", "'game.lock' is a link")]
    [InlineData("a link to a file", "'game.lock' is a link")]
    [InlineData("a link to a folder", "'game.lock' is a link")]
    [InlineData("a file that cannot be written", "Read-only file system|is denied")]
    public void WhereOnlyWhatIsOpenToWriteIsLockedNoEntryAtTheNameOfTheLockIsWaitedOnOrLedElsewhere(string entry, string why)
    {
        if (!HostileFiles.CanMakeAll)
            return;
        var (folder, path) = PutAtTheNameOfTheLock(entry);
        var before = Describe(_data.Path);
        using (ReadOnly(entry == "a file that cannot be written" ? path : null))
        {
            using var none = HostileFiles.Within(() => DataFolderLock.Take(folder, NetworkFileSystem.LockAlone), () => path);
            Assert.False(none.HeldElsewhere);
            var refusals = $"the file system takes no lock of the folder (Bad file descriptor), nor of {path} (";
            Assert.StartsWith(refusals, none.Failure);
            Assert.Contains(why.Split('|'), none.Failure!.Contains);
            AssertToldInTheLog(none);
        }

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

        // Where the folder cannot be locked, the file of the lock is tried in its place.
        Assert.Equal([false, false], asked);
        var path = Path.Combine(_data.Path, DataFolderLock.FileName);
        Assert.Equal(
            (false, $"the file system takes no lock of the folder ({words}), nor of {path} ({words})"),
            (none.HeldElsewhere, none.Failure));
        AssertToldInTheLog(none);
    }

    public void Dispose()
    {
        EndChildren();
        _socket?.Dispose();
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

    private static DataFolderLock Take(string folder, string locking) =>
        DataFolderLock.Take(folder, locking == ChildProcess.NetworkLock ? NetworkFileSystem.LockAlone : UnixFile.LockAlone);

    /// <summary>Makes the data folder, with what is named at the name of its lock.</summary>
    private (string Folder, string Path) PutAtTheNameOfTheLock(string entry)
    {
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
            case "a socket":
                // The runtime removes the socket's entry when it closes it.
                _socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                _socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to a file":
                File.WriteAllText(elsewhere, "the player's");
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(path, Directory.CreateDirectory(elsewhere).FullName);
                break;
            default:
                File.WriteAllText(path, "");
                break;
        }

        return (folder, path);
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

    /// <summary>The files in the folder, each with its length.</summary>
    private static string Files(string folder) =>
        string.Concat(new DirectoryInfo(folder).EnumerateFiles().Select(file => $"{file.Name} {file.Length}\n"));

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
