using SkiaSharp;

namespace TumbleNook.Desktop;

public static class SpareMemory
{
    /// <summary>
    /// Hands back to the system what the heaps and the drawing library keep for later. The collector keeps room for the
    /// garbage it expects and Skia keeps spare textures, both sized for the scene that was; the new scene makes its own. It
    /// takes milliseconds: do it behind a curtain.
    /// </summary>
    public static void GiveBack(GRContext gpu)
    {
        gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackHoles();
    }
}
