using System.Diagnostics;
using TumbleNook.Desktop;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Tests.Desktop;

/// <summary>The lock between copies of the game, held by real processes.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly List<Process> _children = [];

    [Fact]
    public void AFolderThatAnotherProcessHoldsIsRefusedUntilThatProcessIsKilledOutright()
    {
        var holder = Start(out var answer);
        Assert.Equal(ChildProcess.Held, answer);

        using (var refused = DataFolderLock.Take(_data.Path))
            Assert.Equal((true, null), (refused.HeldElsewhere, refused.Failure));

        holder.Kill();
        holder.WaitForExit();
        using var taken = DataFolderLock.Take(_data.Path);
        Assert.Equal((false, null), (taken.HeldElsewhere, taken.Failure));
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

    [Theory]
    [InlineData("a file in place of the folder")]
    [InlineData("a folder in place of the file")]
    public void WhereNoLockCanBeTakenTheGamePlaysOnAndItsLogSaysWhy(string fault)
    {
        var folder = _data["TumbleNook"];
        if (fault.StartsWith("a file", StringComparison.Ordinal))
            File.WriteAllText(folder, "");
        else
            Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.FileName));

        using var none = DataFolderLock.Take(folder);
        var console = new RecordingConsole();
        var logger = new ZuvLogger();
        logger.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Warning);
        none.Report(logger);

        Assert.False(none.HeldElsewhere);
        Assert.Contains(folder, none.Failure);
        Assert.StartsWith("W DataFolderLock @Take: ", Assert.Single(console.Lines));
        Assert.EndsWith(none.Failure, console.Lines[0]);
    }

    public void Dispose()
    {
        foreach (var child in _children)
        {
            if (!child.HasExited)
                child.Kill();
            child.WaitForExit();
            child.Dispose();
        }

        _data.Dispose();
    }

    /// <summary>Another process of this assembly, that takes the lock and holds what it got until its input ends.</summary>
    private Process Start(out string answer, string? folder = null)
    {
        var start = new ProcessStartInfo("dotnet", ["exec", typeof(ChildProcess).Assembly.Location, "lock", folder ?? _data.Path])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var child = Process.Start(start)!;
        _children.Add(child);
        answer = child.StandardOutput.ReadLine() ?? $"nothing, and the end with status {Ended(child)}";
        return child;
    }

    private static int Ended(Process child)
    {
        child.WaitForExit();
        return child.ExitCode;
    }
}
