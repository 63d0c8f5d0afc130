using System.Runtime.InteropServices;

namespace TumbleNook.Desktop;

public static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3;
    private const int LargeBlockBytes = 128 << 10, SpareBytes = 16 << 20;

    /// <summary>
    /// Linux's allocator learns from the first big picture to put later ones among the small blocks, where the holes they leave
    /// are never given back: 170 MB after fifty levels. Fixing its thresholds stops it from learning. The spare bytes are
    /// for what a graphics driver takes and frees in every frame.
    /// </summary>
    internal static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        SetOption(MapThreshold, LargeBlockBytes);
        SetOption(TrimThreshold, SpareBytes);
    }

    /// <summary>Returns the pages among the small blocks to the system. It takes milliseconds: do it behind a curtain.</summary>
    public static void GiveBackHoles()
    {
        if (OperatingSystem.IsLinux())
            Trim(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial void Trim(nuint spareBytes);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial void SetOption(int option, int value);
}
