using System.Collections;
using System.Runtime.InteropServices;
using TumbleNook.Desktop;

namespace TumbleNook.Tests.Desktop;

/// <summary>
/// The allocator's calls, answered by stand-ins in this test: a C library without some of them (musl, an older glibc) cannot be
/// run here, and the real start-over would replace the test's process.
/// </summary>
public sealed class AllocatorTests : IDisposable
{
    private const int ArgumentListTooLong = 7;
    private const string Trim = "malloc_trim", Info = "mallinfo2", Options = "mallopt", Execute = "execve";

    private readonly TempFolder _temp = new();
    private readonly List<string> _calls = [];
    private readonly List<(int Option, int Value)> _options = [];
    /// <summary>
    /// Holds the delegates for as long as the test runs: a function pointer made from a delegate
    /// does not keep it alive, and calling one after collection would crash the process.
    /// </summary>
    private readonly Dictionary<string, Delegate> _standIns;
    private Started? _started;

    public AllocatorTests() =>
        _standIns = new()
        {
            [Trim] = new TrimCall(_ =>
            {
                _calls.Add(Trim);
                return 1;
            }),
            [Info] = new InfoCall(() =>
            {
                _calls.Add(Info);
                // The bytes in use are the sum of these two, 5000 + 700 = 5700; different values
                // show that both are counted.
                return new Statistics { InUse = 5000, Mapped = 700 };
            }),
            [Options] = new OptionCall((option, value) =>
            {
                _options.Add((option, value));
                return 1;
            }),
            [Execute] = new ExecuteCall((path, arguments, environment) =>
            {
                _calls.Add(Execute);
                // Everything is copied during the call, because the pointers belong to the caller.
                // The folder is listed now as well, to show which files were already gone at the
                // moment of starting over.
                _started = new Started(
                    Marshal.PtrToStringUTF8(path)!, Texts(arguments), Texts(environment), Directory.GetFiles(_temp.Path));
                // Set last, since listing the folder makes system calls of its own that could
                // overwrite the error number.
                Marshal.SetLastSystemError(ArgumentListTooLong);
                // A real execve returns only when it fails, so -1 is the one answer that a caller
                // can ever see.
                return -1;
            }),
        };

    private delegate int TrimCall(nuint spareBytes);

    private delegate Statistics InfoCall();

    private delegate int OptionCall(int option, int value);

    private delegate int ExecuteCall(nint path, nint arguments, nint environment);

    [Fact]
    public void TheCLibraryOfThisProcessHasEveryCall()
    {
        // The machines that build the game have glibc 2.33 or later, where a misspelt name would quietly turn a feature off.
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "gnu_get_libc_version", out _))
        {
            // Only glibc exports that version function, so on another C library the test passes
            // without checking anything.
            return;
        }

        Assert.Empty(Allocator.OfThisProcess().Missing);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Trim)]
    [InlineData(Info)]
    [InlineData(Options)]
    [InlineData(Execute)]
    public void WhatNeedsAMissingCallIsOffAndTheRestStillWorks(string? missing)
    {
        // A pointer of 0 stands for a call that the library lacks; null as the missing name leaves
        // all four in place.
        var allocator = new Allocator(name => name == missing ? 0 : StandIn(name), _temp.Path);

        allocator.KeepLargeBlocksApart();
        allocator.GiveBackHoles();
        var inUse = allocator.InUseBytes;
        var startOverFailure = allocator.StartOverWithFewHeaps(new Hashtable(), () => ["dotnet", "game.dll"]);

        Assert.Equal(missing == null ? [] : [missing], allocator.Missing);
        Assert.Equal(missing == Trim ? 0 : 1, _calls.Count(call => call == Trim));
        Assert.Equal(missing == Info ? 0 : 5700, inUse);
        // The options must arrive in this order with these values, 131072, 16777216 and 2, and a
        // missing execve does not hold them back.
        Assert.Equal(missing == Options ? [] : [(-3, 128 << 10), (-1, 16 << 20), (-8, 2)], _options);

        // The limit on heaps is a setting of the allocator that has the options.
        var startsOver = missing is not (Options or Execute);
        Assert.Equal(startsOver, _started != null);
        Assert.Equal(startsOver, startOverFailure != null);
    }

    [Fact]
    public void TheProcessStartsOverAsItWasWithTheLimitBesideAndWithoutItsDiagnosticsSocket()
    {
        var id = Environment.ProcessId;
        string[] own = [$"dotnet-diagnostic-{id}-1234-socket"];
        // Near misses that must survive: with process id 42, these carry 421 and 43, so matching
        // on the digits alone, without the hyphen after them, would delete another process's
        // socket.
        string[] others = [$"dotnet-diagnostic-{id}1-1234-socket", $"dotnet-diagnostic-{id + 1}-1234-socket", "notes.txt"];
        foreach (var file in own.Concat(others))
            File.WriteAllText(_temp[file], "");
        var environment = new Hashtable { ["HOME"] = "/home/mira", ["LANG"] = "de_DE.UTF-8" };

        var failure = Everything().StartOverWithFewHeaps(environment, () => ["dotnet", "game.dll", "ä b"]);

        var started = Assert.IsType<Started>(_started);
        Assert.Equal(Environment.ProcessPath, started.Path);
        Assert.Equal(["dotnet", "game.dll", "ä b"], started.Arguments);
        // Sorted because a Hashtable lists its entries in no fixed order.
        Assert.Equal(["HOME=/home/mira", "LANG=de_DE.UTF-8", "MALLOC_ARENA_MAX=2"], started.Environment.Order());
        Assert.Equal(others.Order(), started.TempFiles.Select(Path.GetFileName).Order());

        // Should the system refuse, the game is told why, to log it.
        Assert.Contains(Marshal.GetPInvokeErrorMessage(ArgumentListTooLong), failure);
        Assert.EndsWith($"(error {ArgumentListTooLong})", failure);
    }

    [Fact]
    public void TheProcessStartsOverOnlyOnceAndNotWithoutItsArguments()
    {
        var allocator = Everything();

        // The variable that a start-over adds is already present, which marks the process as
        // started over: nothing happens and no failure is reported. Without this check it would
        // restart endlessly.
        Assert.Null(allocator.StartOverWithFewHeaps(new Hashtable { ["MALLOC_ARENA_MAX"] = "2" }, () => ["dotnet"]));
        // An exception while reading the arguments comes back as the failure text instead of
        // reaching the caller.
        var failure = allocator.StartOverWithFewHeaps(new Hashtable(), () => throw new IOException("no /proc here"));

        Assert.Null(_started);
        Assert.Contains("no /proc here", failure);
    }

    public void Dispose() => _temp.Dispose();

    private static string[] Texts(nint list)
    {
        var texts = new List<string>();
        // The list is an array of pointers closed by a null one, as execve expects, so the loop
        // needs no count but relies on that terminator.
        for (var at = 0; Marshal.ReadIntPtr(list, at * IntPtr.Size) is var text && text != 0; at++)
            texts.Add(Marshal.PtrToStringUTF8(text)!);
        return [.. texts];
    }

    private Allocator Everything() => new(StandIn, _temp.Path);

    private nint StandIn(string name) => Marshal.GetFunctionPointerForDelegate(_standIns[name]);

    private sealed record Started(string Path, string[] Arguments, string[] Environment, string[] TempFiles);

    /// <summary>The C library's own layout.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Statistics
    {
        /// <summary>
        /// The position of each field decides which bytes are read, Mapped being fifth and InUse
        /// eighth, so they must not be reordered or resized.
        /// </summary>
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, FastBytes, FastFree, InUse, Free, Releasable;
    }
}
