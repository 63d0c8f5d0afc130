/*
 * Checks how the asset library reads rigs, clips and pictures, above all when rigs are preloaded
 * aside from the code that uses them. Tests write or copy content into a temporary folder and open
 * libraries on it, often one that reads on demand as the reference and one that preloads, and
 * expect the same rigs and the same faults from both. Preloading itself must not throw: a broken
 * rig faults when a Rig is made from it. The last test follows the count of parsed picture bytes
 * through a headless host on the real content.
 */
using TumbleNook.Game;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Engine;

public sealed class AssetLibraryTests : IDisposable
{
    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void ClipFilesThatIncludeEachOtherAreAContentFault()
    {
        var rigs = Directory.CreateDirectory(_content["rigs"]).FullName;
        File.WriteAllText(Path.Combine(rigs, "a.json"), """{ "Include": ["b"] }""");
        File.WriteAllText(Path.Combine(rigs, "b.json"), """{ "Include": ["a"] }""");
        using var assets = new AssetLibrary(_content.Path);

        // Reading a leads to b and back to a, so without a check for this the includes would never
        // end. The fault names the file that was asked for.
        var fault = Assert.Throws<ContentException>(() => assets.Clips("a"));

        Assert.Equal("rigs/a.json, Include: the file includes itself", fault.Message);
    }

    [Fact]
    public void ARigReadAsideIsTheOneUsedAndItsFaultIsMetWhereItIsUsed()
    {
        var rigs = Directory.CreateDirectory(_content["rigs/board"]).FullName;
        foreach (var file in new[] { "pop.svg", "pop.json" })
            File.Copy(Path.Combine(Repository.Content, "rigs/board", file), Path.Combine(rigs, file));
        // The markup stops before its closing tags, so this picture cannot be parsed.
        File.WriteAllText(Path.Combine(rigs, "torn.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"ring\">");
        RigId pop = new("board/pop"), torn = new("board/torn");
        // This library is not preloaded and reads each rig when it is asked for, which makes it
        // the measure for the other.
        using var readNow = new AssetLibrary(_content.Path);
        using var readAside = new AssetLibrary(_content.Path) { DrawsEveryFrame = true };

        readAside.Preload([pop, torn]);

        // Keeps the names that occur exactly once in the rig, so a failure shows which part is
        // missing or doubled.
        Assert.Equal(
            ["ring", "rays", "flash"],
            new[] { "ring", "rays", "flash" }.Where(part => new Rig(readAside, pop).Parts(part).Length == 1));
        Assert.Equal(
            new Rig(readNow, pop).Parts("rays")[0].Children.Count,
            new Rig(readAside, pop).Parts("rays")[0].Children.Count);
        // The expected fault is taken from the library that reads on demand, and only its type is
        // compared, so the test does not depend on the parser's wording.
        var fault = Record.Exception(() => new Rig(readNow, torn));
        Assert.NotNull(fault);
        Assert.IsType(fault.GetType(), Record.Exception(() => new Rig(readAside, torn)));
    }

    [Fact]
    public void RigsReadAsideWhileTheGameAsksForThemInAnotherOrderAreEachReadOnceWithTheirSharedClips()
    {
        var pets = Directory.CreateDirectory(_content["rigs/pets"]).FullName;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Content, "rigs/pets")))
            File.Copy(file, Path.Combine(pets, Path.GetFileName(file)));
        RigId[] rigs =
        [
            .. Directory.EnumerateFiles(pets, "*.svg").Order()
                .Select(file => new RigId($"pets/{Path.GetFileNameWithoutExtension(file)}")),
        ];
        using var readNow = new AssetLibrary(_content.Path);
        using var readAside = new AssetLibrary(_content.Path) { DrawsEveryFrame = true };

        readAside.Preload(rigs);
        // Asking from the last rig back runs against the order of the preload, which may still be
        // under way. The second Reverse restores the order for the comparison, and ToList makes
        // the rigs here, once, and not anew at each enumeration.
        var asked = rigs.Reverse().Select(id => new Rig(readAside, id)).Reverse().ToList();

        Assert.Equal(
            rigs.Select(id => Shape(new Rig(readNow, id))),
            asked.Select(Shape));
        // Being the very same object, and not an equal one, shows that the shared clips were read
        // once for all the rigs.
        var shared = readAside.Clips("pets/shared");
        Assert.All(asked, rig => Assert.Same(shared[0], rig.Animator.Clips.Single(clip => clip.Name == shared[0].Name)));

        // Sums up a rig as its size, node count and clip names, so two rigs from different
        // libraries can be compared as text.
        static string Shape(Rig rig) =>
            $"{rig.Size} {rig.Subtree().Count()} {string.Join(' ', rig.Animator.Clips.Select(clip => clip.Name))}";
    }

    [Fact]
    public void ARigWhoseClipsAreBrokenIsPreloadedAllTheSameAndFaultsWhereItIsUsed()
    {
        var rigs = Directory.CreateDirectory(_content["rigs/board"]).FullName;
        File.Copy(Path.Combine(Repository.Content, "rigs/board/pop.svg"), Path.Combine(rigs, "pop.svg"));
        // The picture is sound and only the clip is at fault, so this covers a failure in the
        // second of the rig's two files.
        File.WriteAllText(Path.Combine(rigs, "pop.json"), """{ "Clips": { "Idle": { "Duration": 0 } } }""");
        using var assets = new AssetLibrary(_content.Path) { DrawsEveryFrame = true };

        assets.Preload([new RigId("board/pop")]);
        var fault = Assert.Throws<ContentException>(() => new Rig(assets, new RigId("board/pop")));

        Assert.Equal("rigs/board/pop.json, Idle: expected a Duration above 0", fault.Message);
    }

    [Fact]
    public void AParsedPictureIsCountedUntilItIsDroppedForWantOfUse()
    {
        using var host = new HeadlessHost(Repository.Content, _content.Path);
        host.Stage.Scenes.Register("empty", () => new Node());
        var picture = host.Stage.Root.Add(new Canvas(0)).Add(new Image(Art.Board.Cells.Red, 128));
        // Adding an image parses nothing; the bytes are counted from the first drawing on.
        Assert.Equal(0, host.Stage.Assets.ParsedBytes);

        // Only the drawing matters here, since it makes the library parse the image, so the result
        // is thrown away at once.
        host.Picture().Dispose();
        var parsed = host.Stage.Assets.ParsedBytes;
        picture.Destroy();
        // Loads scenes until the count changes, at most ten times. TakeWhile stops at the load
        // that dropped the picture, so a result of 1 to 9 means it outlived at least one change
        // and went within ten.
        var scenesWhileKept = Enumerable.Range(0, 10).TakeWhile(_ => LoadScene() == parsed).Count();

        Assert.InRange(parsed, 1, 1 << 20);
        Assert.InRange(scenesWhileKept, 1, 9);
        Assert.Equal(0, host.Stage.Assets.ParsedBytes);

        long LoadScene()
        {
            host.Stage.Scenes.Load("empty");
            return host.Stage.Assets.ParsedBytes;
        }
    }
}
