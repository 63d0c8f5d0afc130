using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Desktop;

/// <summary>The process's one native heap, through its C library's calls, each looked up once as this is first used.</summary>
public static class NativeHeap
{
    private static readonly Allocator Process = Allocator.OfThisProcess();

    /// <summary>What the program has taken from the allocator and not yet freed, in small blocks and in large ones.</summary>
    public static long InUseBytes => Process.InUseBytes;

    /// <summary>
    /// Linux's allocator learns from the first big picture to put later ones among the small blocks, where the holes they leave
    /// are never given back: 170 MB after fifty levels. Fixing its thresholds stops it from learning. The spare bytes are
    /// for what a graphics driver takes and frees in every frame. Call it first thing, before other threads allocate: a heap
    /// that a thread has made stays, whatever the limit says later.
    /// </summary>
    public static void KeepLargeBlocksApart() => Process.KeepLargeBlocksApart();

    /// <summary>
    /// The limit on heaps holds only for threads that have not allocated yet, and before the first line of the game runs, the
    /// runtime's own threads have each made a heap; later threads then take turns in all of them, and each keeps its own holes
    /// (10 to 16 MB more after 200 levels). The allocator reads the limit from the environment as the process starts, so on
    /// Linux the process starts over once with it there: the same program, arguments and process id, before it has done a
    /// thing. Should that fail, the game carries on as it is, and the reason is returned to be logged: nothing else that
    /// could tell of it is there yet.
    /// </summary>
    public static string? StartOverWithFewHeaps() =>
        Process.StartOverWithFewHeaps(Environment.GetEnvironmentVariables(), ReadCommandLine);

    /// <summary>Returns the pages among the small blocks to the system. It takes milliseconds: do it behind a curtain.</summary>
    public static void GiveBackHoles() => Process.GiveBackHoles();

    /// <summary>Tells the run's log what became of the start-over, and what the C library could not do.</summary>
    /// <param name="startOverFailure">What <see cref="StartOverWithFewHeaps"/> returned.</param>
    public static void Report(ZuvLogger logger, string? startOverFailure)
    {
        if (startOverFailure != null)
        {
            logger.LogWarning(
                "NativeHeap @StartOverWithFewHeaps: {0}; the game goes on with as many heaps as it has", startOverFailure);
        }

        if (OperatingSystem.IsLinux() && Process.Missing.Count > 0)
            logger.LogInfo("NativeHeap: the C library has no {0}, so what needs it is off", string.Join(", ", Process.Missing));
    }

    private static string[] ReadCommandLine() => File.ReadAllText("/proc/self/cmdline").Split('\0')[..^1];
}
