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
