using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace TumbleNook.Tools.Bench;

/// <summary>Where the process's resident memory is, in megabytes, read off the system and the collector at one moment.</summary>
public sealed partial record MemoryParts(
    double Resident,
    double ManagedLive,
    double CollectorCommitted,
    double NativeHeap,
    double Pixels,
    double Pictures,
    double Textures,
    double Masks,
    double Glyphs,
    double LibraryCode,
    double CompiledCode)
{
    private const double Megabyte = 1 << 20;

    /// <param name="pixels">The bytes of pixels that the window keeps, ready to draw.</param>
    /// <param name="pictures">The bytes of parsed pictures that the game keeps, ready to rasterise.</param>
    /// <param name="gpu">The drawing context whose textures count.</param>
    public static MemoryParts Now(long pixels, long pictures, GRContext gpu)
    {
        gpu.GetResourceCacheUsage(out _, out var textures);
        var (masks, glyphs) = (SKGraphics.GetResourceCacheTotalBytesUsed(), SKGraphics.GetFontCacheUsed());

        // Read before the full collection below, which would hand some of it back. The collector reports only as of its
        // last collection, and a young one changes little.
        var (resident, native, (library, compiled)) = (Environment.WorkingSet, Desktop.NativeHeap.InUseBytes, CodeNow());
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var live = GC.GetTotalMemory(forceFullCollection: true);
        return new MemoryParts(
            resident, live, committed, native, pixels, pictures, textures, masks, glyphs, library, compiled).InMegabytes();
    }

    public IEnumerable<Measurement> Describe(string when) =>
    [
        new($"{when}: resident", Resident, "MB"),
        new($"{when}: managed live", ManagedLive, "MB"),
        new($"{when}: collector committed", CollectorCommitted, "MB"),
        new($"{when}: native heap in use", NativeHeap, "MB"),
        new($"{when}: pixels kept for drawing", Pixels, "MB"),
        new($"{when}: pictures kept parsed", Pictures, "MB"),
        new($"{when}: textures in Skia's cache", Textures, "MB"),
        new($"{when}: masks and mipmaps in Skia's cache", Masks, "MB"),
        new($"{when}: glyphs in Skia's cache", Glyphs, "MB"),
        new($"{when}: code of libraries, resident", LibraryCode, "MB"),
        new($"{when}: code compiled while running", CompiledCode, "MB"),
    ];

    private static (long Library, long Compiled) CodeNow() =>
        File.Exists("/proc/self/smaps") ? Code(File.ReadLines("/proc/self/smaps")) : (0, 0);

    private MemoryParts InMegabytes() => new(
        Resident / Megabyte, ManagedLive / Megabyte, CollectorCommitted / Megabyte, NativeHeap / Megabyte, Pixels / Megabyte,
        Pictures / Megabyte, Textures / Megabyte, Masks / Megabyte, Glyphs / Megabyte, LibraryCode / Megabyte,
        CompiledCode / Megabyte);

    /// <summary>
    /// Resident pages of executable files, and of the code that the runtime writes. That code may be mapped twice, once to
    /// write and once to run, and each view counts.
    /// </summary>
    public static (long Library, long Compiled) Code(IEnumerable<string> mappings)
    {
        var (library, compiled) = (0L, 0L);
        var mapping = Mapping.Other;
        foreach (var line in mappings)
        {
            if (MappingLine().Match(line) is { Success: true } header)
            {
                var (perms, path) = (header.Groups["perms"].Value, header.Groups["path"].Value);
                mapping = path.Contains("doublemapper", StringComparison.Ordinal) ? Mapping.Compiled
                    : !perms.Contains('x', StringComparison.Ordinal) ? Mapping.Other
                    : path.StartsWith('/') ? Mapping.Library
                    : Mapping.Compiled;
            }
            else if (mapping != Mapping.Other && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var bytes = 1024 * long.Parse(line["Rss:".Length..^"kB".Length], CultureInfo.InvariantCulture);
                if (mapping == Mapping.Library)
                    library += bytes;
                else
                    compiled += bytes;
            }
        }

        return (library, compiled);
    }

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ (?<perms>\S+) \S+ \S+ (?<inode>\d+)\s*(?<path>.*)$")]
    private static partial Regex MappingLine();

    private enum Mapping
    {
        Other,
        Library,
        Compiled,
    }
}
