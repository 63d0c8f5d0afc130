using SkiaSharp;

namespace TumbleNook.Desktop;

public static class SpareMemory
{
    /// <summary>
    /// After the frame that builds a scene and those that first draw it, each long enough already, and while a curtain that
    /// lingers still hides it.
    /// </summary>
    private const float AfterLoadSeconds = 0.25f;

    /// <summary>Has <paramref name="giveBack"/> done a little after each change of scene.</summary>
    public static void AfterEachLoad(Stage stage, Action giveBack) =>
        stage.Scenes.SceneLoaded += () => stage.After(AfterLoadSeconds, giveBack);

    /// <summary>
    /// Hands back to the system what the heaps and the drawing library keep for later. The collector keeps room for the
    /// garbage it expects and Skia keeps spare textures, both sized for the scene that was; the new scene makes its own. It
    /// takes milliseconds: do it behind a curtain. The pictures that the scene before left behind go first.
    /// </summary>
    public static void GiveBack(Renderer renderer, GRContext gpu)
    {
        renderer.DropLeftBehind();
        gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackHoles();
    }
}
