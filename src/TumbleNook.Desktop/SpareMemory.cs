using SkiaSharp;

namespace TumbleNook.Desktop;

public static class SpareMemory
{
    /// <summary>
    /// After the frame that builds a scene and those that first draw it, each long enough already, and while a curtain that
    /// lingers still hides it.
    /// </summary>
    private const float AfterLoadSeconds = 0.25f;

    /// <summary>
    /// Often enough that a long level does not pile up holes, seldom enough that frames seldom fault in again the pages of the
    /// blocks they take.
    /// </summary>
    private const float HolesEverySeconds = 3f;

    /// <summary>
    /// Has the <paramref name="parts"/> of giving back done a little after each change of scene, in order, one a frame: each
    /// takes milliseconds, and together they would make one frame long even behind a curtain.
    /// </summary>
    public static void AfterEachLoad(Stage stage, IReadOnlyList<Action> parts) =>
        stage.Scenes.SceneLoaded += () => stage.Root.StartRoutine(OneAFrame(parts));

    /// <summary>
    /// Hands back to the system what the heaps and the drawing library keep for later. The pictures that the scene before
    /// left behind go first, with Skia's spare textures; then the collector, which keeps room for the garbage it expects,
    /// sized for the scene that was, compacts what is alive and returns the rest; then the allocator returns the holes left by
    /// both. The full collection alone takes a good part of a frame: do it behind a curtain.
    /// </summary>
    public static IReadOnlyList<Action> GiveBack(Renderer renderer, GRContext gpu) =>
    [
        () =>
        {
            renderer.DropLeftBehind();
            gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        },
        () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true),
        NativeHeap.GiveBackHoles,
    ];

    /// <summary>
    /// Between changes of scene the allocator keeps resident every hole that frames leave among its small blocks: software GL
    /// alone takes and frees up to 23 MB of 64 KB blocks in a busy frame, and at the end of a long level 24 to 37 MB of the
    /// main heap lay free. Handing the holes back holds each heap's lock for a millisecond or two (28 ms at the most seen), so
    /// it is done every few seconds on a thread of the pool, where the game's thread waits only should it allocate meanwhile.
    /// </summary>
    public static void GiveBackHolesNowAndThen(Stage stage, Action giveBack) =>
        stage.Root.StartRoutine(EverySoOften(giveBack));

    private static IEnumerable<Wait> EverySoOften(Action giveBack)
    {
        var work = new Work(giveBack);
        while (true)
        {
            yield return Wait.Seconds(HolesEverySeconds);
            ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false);
        }
    }

    private static IEnumerable<Wait> OneAFrame(IReadOnlyList<Action> parts)
    {
        yield return Wait.Seconds(AfterLoadSeconds);
        for (var part = 0; part < parts.Count; part++)
        {
            if (part > 0)
                yield return Wait.NextFrame;
            parts[part]();
        }
    }

    /// <summary>Made once, so that an idle frame that hands holes back allocates nothing.</summary>
    private sealed class Work(Action work) : IThreadPoolWorkItem
    {
        public void Execute() => work();
    }
}
