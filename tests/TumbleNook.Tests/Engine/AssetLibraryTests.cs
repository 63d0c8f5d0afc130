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
}
