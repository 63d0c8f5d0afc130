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
}
