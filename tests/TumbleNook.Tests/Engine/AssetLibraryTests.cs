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

        var fault = Assert.Throws<ContentException>(() => assets.Clips("a"));

        Assert.Equal("rigs/a.json, Include: the file includes itself", fault.Message);
    }

    [Fact]
    public void ARigReadAsideIsTheOneUsedAndItsFaultIsMetWhereItIsUsed()
    {
        var rigs = Directory.CreateDirectory(_content["rigs/board"]).FullName;
        foreach (var file in new[] { "pop.svg", "pop.json" })
            File.Copy(Path.Combine(Repository.Content, "rigs/board", file), Path.Combine(rigs, file));
        File.WriteAllText(Path.Combine(rigs, "torn.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"><g id=\"ring\">");
        RigId pop = new("board/pop"), torn = new("board/torn");
        using var readNow = new AssetLibrary(_content.Path);
        using var readAside = new AssetLibrary(_content.Path) { DrawsEveryFrame = true };

        readAside.Preload([pop, torn]);

        Assert.Equal(
            ["ring", "rays", "flash"],
            new[] { "ring", "rays", "flash" }.Where(part => new Rig(readAside, pop).Parts(part).Length == 1));
        Assert.Equal(
            new Rig(readNow, pop).Parts("rays")[0].Children.Count,
            new Rig(readAside, pop).Parts("rays")[0].Children.Count);
        var fault = Record.Exception(() => new Rig(readNow, torn));
        Assert.NotNull(fault);
        Assert.IsType(fault.GetType(), Record.Exception(() => new Rig(readAside, torn)));
    }

    [Fact]
    public void AParsedPictureIsCountedUntilItIsDroppedForWantOfUse()
    {
        using var host = new HeadlessHost(Repository.Content, _content.Path);
        host.Stage.Scenes.Register("empty", () => new Node());
        var picture = host.Stage.Root.Add(new Canvas(0)).Add(new Image(Art.Board.Cells.Red, 128));
        Assert.Equal(0, host.Stage.Assets.ParsedBytes);

        host.Picture().Dispose();
        var parsed = host.Stage.Assets.ParsedBytes;
        picture.Destroy();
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
