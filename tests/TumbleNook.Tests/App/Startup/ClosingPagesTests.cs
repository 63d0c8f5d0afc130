using TumbleNook.Game.App.Startup;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App.Startup;

/// <summary>The page of a copy started on a data folder that another copy plays.</summary>
public sealed class AlreadyOpenTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("en", "Already open")]
    [InlineData("de", "Schon geöffnet")]
    [InlineData("uk", "Игра уже запущена")]
    [InlineData("fr", "Already open")]
    public void ItSaysSoInThePlayersLanguageOnceOnTheConsoleAndNothingInTheDataFolder(string language, string title)
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path) { Language = language };
        AlreadyOpenPage.Tell(host.Stage);
        host.Run(1);

        Assert.Contains(title, Texts(host).Select(text => text.Shown));
        Assert.Equal([AlreadyOpenPage.ConsoleLine], host.Warnings);
        Assert.Empty(host.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_data.Path));
    }

    [Fact]
    public void OkEndsTheRun()
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path);
        AlreadyOpenPage.Tell(host.Stage);
        host.Run(1);
        Assert.False(host.QuitRequested);

        var ok = Texts(host).Single(text => text.Shown == "OK").Closest<Button>()!;
        host.Click(ok.Closest<Camera>()!.WorldToScreen(ok.WorldRect.Center));
        Assert.True(host.QuitRequested);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void AKeyEndsTheRun(Key key)
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path);
        AlreadyOpenPage.Tell(host.Stage);
        host.Run(1);
        host.PressKey(key);
        Assert.True(host.QuitRequested);
    }

    private static IEnumerable<Text> Texts(HeadlessHost host) =>
        host.Stage.Root.Subtree().OfType<Text>().Where(text => text.ActiveInHierarchy);
}
