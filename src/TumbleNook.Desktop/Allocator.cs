using System.Collections;
using System.Runtime.InteropServices;

namespace TumbleNook.Desktop;

/// <summary>
/// The C library's allocator, through the calls that it offers. Each call is looked up once, by name, and what needs a call
/// that the library lacks is off: musl has neither mallinfo2 nor malloc_trim, glibc before 2.33 has no mallinfo2, and a call
/// bound to a name that is not there throws at its first use, on whatever thread makes it (on a thread of the pool that ends
/// the process).
/// </summary>
public sealed unsafe class Allocator
{
    /// <summary>The allocator's own option numbers and the variable it reads as the process starts.</summary>
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaLimit = -8;
    private const string ArenaLimitVariable = "MALLOC_ARENA_MAX";

    private const int Arenas = 2;
    private const int LargeBlockBytes = 128 << 10, SpareBytes = 16 << 20;

    private const string TrimCall = "malloc_trim", InfoCall = "mallinfo2", OptionCall = "mallopt", ExecuteCall = "execve";

    private readonly delegate* unmanaged<nuint, int> _trim;
    private readonly delegate* unmanaged<Statistics> _info;
    private readonly delegate* unmanaged<int, int, int> _setOption;
    private readonly delegate* unmanaged<byte*, byte**, byte**, int> _execute;
    private readonly string _tempFolder;

    /// <param name="find">The address of the C library's call of that name, or zero where there is none.</param>
    /// <param name="tempFolder">Where the runtime keeps its diagnostics socket.</param>
    public Allocator(Func<string, nint> find, string tempFolder)
    {
        var missing = new List<string>();
        _trim = (delegate* unmanaged<nuint, int>)Find(TrimCall);
        _info = (delegate* unmanaged<Statistics>)Find(InfoCall);
        _setOption = (delegate* unmanaged<int, int, int>)Find(OptionCall);
        _execute = (delegate* unmanaged<byte*, byte**, byte**, int>)Find(ExecuteCall);
        (Missing, _tempFolder) = (missing, tempFolder);

        nint Find(string name)
        {
            var address = find(name);
            if (address == 0)
                missing.Add(name);
            return address;
        }
    }

    /// <summary>The names that were not found, in the order looked up.</summary>
    public IReadOnlyList<string> Missing { get; }

    /// <summary>What the program has taken from the allocator and not yet freed; 0 where the library cannot say.</summary>
    public long InUseBytes => _info != null && _info() is var info ? (long)(info.InUse + info.Mapped) : 0;

    /// <summary>This process's own library: on Linux, found among what the program has loaded; elsewhere there is none.</summary>
    public static Allocator OfThisProcess() => new(FindInThisProcess, Path.GetTempPath());

    /// <inheritdoc cref="NativeHeap.KeepLargeBlocksApart"/>
    public void KeepLargeBlocksApart()
    {
        if (_setOption == null)
            return;
        _setOption(MapThreshold, LargeBlockBytes);
        _setOption(TrimThreshold, SpareBytes);

        // Each thread that allocates would otherwise get a heap of its own, up to eight to a core, and each keeps its holes.
        // Two serve the game thread and its helpers well enough: they seldom allocate at the same moment.
        _setOption(ArenaLimit, Arenas);
    }

    /// <inheritdoc cref="NativeHeap.GiveBackHoles"/>
    public void GiveBackHoles()
    {
        if (_trim != null)
            _trim(0);
    }

    /// <summary>
    /// Replaces the process with the same program, arguments and process id, <paramref name="environment"/> and the limit on
    /// heaps beside it, unless the limit is there already or the library has no use for it. Returns only when it did not:
    /// with the reason where it tried and failed.
    /// </summary>
    /// <param name="arguments">The program's own, its path first.</param>
    public string? StartOverWithFewHeaps(IDictionary environment, Func<string[]> arguments)
    {
        // Without the allocator's options the limit is not a setting of this library's.
        if (_setOption == null || _execute == null || environment.Contains(ArenaLimitVariable))
            return null;
        string[] argumentList;
        try
        {
            argumentList = arguments();
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return $"the program's arguments could not be read: {error.Message}";
        }

        var variables = environment.Cast<DictionaryEntry>().Select(variable => $"{variable.Key}={variable.Value}")
            .Append($"{ArenaLimitVariable}={Arenas}").ToArray();
        var path = Environment.ProcessPath ?? "";
        using var native = new NativeTexts();
        var pathText = native.Add(path);
        var argumentTexts = native.AddList(argumentList);
        var variableTexts = native.AddList(variables);
        RemoveOwnDiagnosticsSocket();

        // Only a failure returns: a new program runs in this process from here on.
        Marshal.SetLastSystemError(0);
        _execute(pathText, argumentTexts, variableTexts);
        var errorNumber = Marshal.GetLastSystemError();
        return $"{path} could not start over with {ArenaLimitVariable}={Arenas}: {Marshal.GetPInvokeErrorMessage(errorNumber)}"
            + $" (error {errorNumber})";
    }

    private static nint FindInThisProcess(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address)
            ? address
            : 0;

    /// <summary>
    /// The runtime listens for diagnostic tools on a socket named after the process's id, and removes it as it ends. A runtime
    /// that is replaced never ends, and its socket would outlive the process; the runtime after it, with the same id, would
    /// find the name taken.
    /// </summary>
    private void RemoveOwnDiagnosticsSocket()
    {
        try
        {
            foreach (var socket in Directory.EnumerateFiles(_tempFolder, $"dotnet-diagnostic-{Environment.ProcessId}-*-socket"))
                File.Delete(socket);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // A socket left behind is no reason not to start over.
        }
    }

    /// <summary>The numbers of mallinfo2, in its order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Statistics(
        nuint Arena, nuint FreeChunks, nuint FastChunks, nuint MappedChunks, nuint Mapped, nuint FastBytes, nuint FastFree,
        nuint InUse, nuint Free, nuint Releasable);

    /// <summary>Texts, and lists of them that end in a null, in the C library's own memory until disposed.</summary>
    private sealed class NativeTexts : IDisposable
    {
        private readonly List<nint> _blocks = [];

        public byte* Add(string text) => (byte*)Keep(Marshal.StringToCoTaskMemUTF8(text));

        public byte** AddList(IReadOnlyList<string> texts)
        {
            var list = (byte**)Keep(Marshal.AllocCoTaskMem((texts.Count + 1) * sizeof(byte*)));
            for (var i = 0; i < texts.Count; i++)
                list[i] = Add(texts[i]);
            list[texts.Count] = null;
            return list;
        }

        public void Dispose() => _blocks.ForEach(Marshal.FreeCoTaskMem);

        private nint Keep(nint block)
        {
            _blocks.Add(block);
            return block;
        }
    }
}
