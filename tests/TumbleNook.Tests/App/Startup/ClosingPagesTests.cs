/*
 * Shows each closing page on the stage of a headless host and reads back the texts, the console
 * lines and the request to quit. Tell picks the page for the tests that both share, and Texts
 * collects what is visible. The data folder is a temporary one that starts empty, so any entry
 * found in it afterwards was written by the page or the host.
 */
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App.Startup;

/// <summary>
/// The pages that a copy shows in place of the game where it must keep off its data folder: one that another copy plays, and
/// one that cannot be reached. Each says so and ends the run.
/// </summary>
public sealed class ClosingPagesTests : IDisposable
{
    private const string AlreadyOpen = "already open", Unreachable = "unreachable";

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// French shows the fallback to English, and Ukrainian is answered with the Russian text.
    /// </summary>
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
        // Compares the whole list, so a second warning or a repeated one fails as well.
        Assert.Equal([AlreadyOpenPage.ConsoleLine], host.Warnings);
        Assert.Empty(host.Errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_data.Path));
    }

    /// <summary>A folder on a disk that is gone, by a path much wider than the dialog, with no break but its slashes.</summary>
    [Theory]
    [InlineData("en", "Folder out of reach", "plug it back in")]
    [InlineData("de", "Ordner nicht erreichbar", "schließe es wieder an")]
    [InlineData("ru", "Папка недоступна", "подключи его снова")]
    [InlineData("fr", "Folder out of reach", "plug it back in")]
    public void AnUnreachableFolderIsNamedInFullWithWhatToDoInThePlayersLanguage(string language, string title, string help)
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path) { Language = language };
        // Only a path to show: the folder is not created, and the check at the end proves that the
        // page does not create it either.
        var folder = _data["a-disk-that-was-unplugged/home/somebody-who-moved-the-game-there/.local/share/TumbleNook"];
        UnreachableFolderPage.Tell(host.Stage, folder, "No such file or directory");
        host.Run(1);

        var texts = Texts(host).ToList();
        Assert.Contains(title, texts.Select(text => text.Shown));
        Assert.Contains(texts, text => text.Shown.Contains(help, StringComparison.Ordinal));
        var path = texts.Single(text => text.Shown == folder);
        // The fitted size must equal the style's size, so the long path may not be shrunk to fit;
        // it has to break into lines no wider than the content.
        Assert.Equal((path.Style.Size, true), (path.FittedSize, path.Size.X <= Kit.ContentWidth));

        // This page reports an error where the other gives a warning, and the line must hold both
        // the folder and the system's reason.
        var line = Assert.Single(host.Errors);
        Assert.Contains(folder, line);
        Assert.EndsWith("No such file or directory", line);
        Assert.Empty(host.Warnings);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_data.Path));
    }

    [Theory]
    [InlineData(AlreadyOpen)]
    [InlineData(Unreachable)]
    public void OkEndsTheRun(string page)
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path);
        Tell(page, host);
        host.Run(1);
        // Without this, a page that quits by itself would pass as one closed by the button.
        Assert.False(host.QuitRequested);

        var ok = Texts(host).Single(text => text.Shown == "OK").Closest<Button>()!;
        // Clicks are given in screen coordinates, so the button's centre is converted by the
        // camera that it hangs under.
        host.Click(ok.Closest<Camera>()!.WorldToScreen(ok.WorldRect.Center));
        Assert.True(host.QuitRequested);
    }

    [Theory]
    [InlineData(AlreadyOpen, Key.Escape)]
    [InlineData(AlreadyOpen, Key.Enter)]
    [InlineData(Unreachable, Key.Escape)]
    [InlineData(Unreachable, Key.Enter)]
    public void AKeyEndsTheRun(string page, Key key)
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path);
        Tell(page, host);
        host.Run(1);
        host.PressKey(key);
        Assert.True(host.QuitRequested);
    }

    /// <summary>
    /// Takes a name instead of a delegate because the cases come from attributes, which accept only
    /// constants.
    /// </summary>
    private void Tell(string page, HeadlessHost host)
    {
        if (page == AlreadyOpen)
            AlreadyOpenPage.Tell(host.Stage);
        else
            UnreachableFolderPage.Tell(host.Stage, _data["TumbleNook"], "File exists");
    }

    /// <summary>
    /// Inactive texts are left out, so a text that exists but is hidden does not count as shown.
    /// </summary>
    private static IEnumerable<Text> Texts(HeadlessHost host) =>
        host.Stage.Root.Subtree().OfType<Text>().Where(text => text.ActiveInHierarchy);
}
