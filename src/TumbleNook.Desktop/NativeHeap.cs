using System.Runtime.InteropServices;

namespace TumbleNook.Desktop;

public static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaLimit = -8;
    private const int Arenas = 2;
    private const string ArenaLimitVariable = "MALLOC_ARENA_MAX";
    private const int LargeBlockBytes = 128 << 10, SpareBytes = 16 << 20;

    /// <summary>
    /// Linux's allocator learns from the first big picture to put later ones among the small blocks, where the holes they leave
    /// are never given back: 170 MB after fifty levels. Fixing its thresholds stops it from learning. The spare bytes are
    /// for what a graphics driver takes and frees in every frame. Call it first thing, before other threads allocate: a heap
    /// that a thread has made stays, whatever the limit says later.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SetOption(MapThreshold, LargeBlockBytes);
        SetOption(TrimThreshold, SpareBytes);

        // Each thread that allocates would otherwise get a heap of its own, up to eight to a core, and each keeps its holes.
        // Two serve the game thread and its helpers well enough: they seldom allocate at the same moment.
        SetOption(ArenaLimit, Arenas);
    }

    /// <summary>
    /// The limit on heaps holds only for threads that have not allocated yet, and before the first line of the game runs, the
    /// runtime's own threads have each made a heap; later threads then take turns in all of them, and each keeps its own holes
    /// (10 to 16 MB more after 200 levels). The allocator reads the limit from the environment as the process starts, so on
    /// Linux the process starts over once with it there: the same program, arguments and process id, before it has done a
    /// thing. Should that fail, the game carries on as it is.
    /// </summary>
    public static void StartOverWithFewHeaps()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ArenaLimitVariable) != null)
            return;
        var arguments = File.ReadAllText("/proc/self/cmdline").Split('\0')[..^1];
        var environment = Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
            .Select(variable => $"{variable.Key}={variable.Value}")
            .Append($"{ArenaLimitVariable}={Arenas}");
        Execute(Environment.ProcessPath!, [.. arguments, null], [.. environment, null]);
    }

    /// <summary>Returns the pages among the small blocks to the system. It takes milliseconds: do it behind a curtain.</summary>
    public static void GiveBackHoles()
    {
        if (OperatingSystem.IsLinux())
            Trim(0);
    }

    /// <summary>What the program has taken from the allocator and not yet freed, in small blocks and in large ones.</summary>
    public static long InUseBytes => OperatingSystem.IsLinux() && Info() is var info ? (long)(info.InUse + info.Mapped) : 0;

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Statistics Info();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial void Trim(nuint spareBytes);

    [LibraryImport("libc", EntryPoint = "execve", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Execute(string path, string?[] arguments, string?[] environment);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int value);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Statistics(
        nuint Arena, nuint FreeChunks, nuint FastChunks, nuint MappedChunks, nuint Mapped, nuint FastBytes, nuint FastFree,
        nuint InUse, nuint Free, nuint Releasable);
}
