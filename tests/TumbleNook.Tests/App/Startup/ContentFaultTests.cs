/*
 * Checks what the player and the log get when the content has faults and the game cannot start.
 * Most tests hand the made-up faults in Broken to ContentFaultPage.Tell and then read the log, the
 * console errors and the visible texts. The language test instead builds the page by hand over a
 * copy of the content, where it can damage a text table. The last test compares the page's
 * built-in English with the real table.
 */
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App.Startup;

public sealed class ContentFaultTests : IDisposable
{
    /// <summary>
    /// The order matters: the first fault is the one shown in the window and on the console, and
    /// the other two make up the "2 more".
    /// </summary>
    private static readonly ContentCheck Broken = new(null,
    [
        new ContentException("levels/005.json", "line 1", "\"TurnLimit\" is missing"),
        new ContentException("levels/030.json", "line 5 (Goals.CrateColour)", "expected a LevelGoalType"),
        new ContentException("config/bank.json", "line 5 (BasicOptions[1].Icon)", "expected a text, but found 2"),
    ]);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void EveryFaultIsLoggedTheFirstIsOnTheConsoleAndTheWindowSaysItUntilClosed()
    {
        // A log from an earlier run, which must end up in log-previous.txt instead of being
        // overwritten or added to.
        File.WriteAllText(_data["log.txt"], "the run before");
        using var host = new HeadlessHost(Repository.Content, _data.Path);
        using (ContentFaultPage.Tell(host.Stage, Broken))
        {
            var log = _data["log.txt"];
            Assert.Equal(["the run before"], File.ReadAllLines(_data["log-previous.txt"]));
            // Skips the log's first line, which is no fault, and cuts the time from the rest, so
            // that the faults can be compared exactly and in order.
            Assert.Equal(
                [.. Broken.Faults.Select(fault => $"<E> ContentCheck @Log: {fault.Message}")],
                File.ReadAllLines(log)[1..].Select(line => line[TimeColumns..]));
            Assert.Equal([$"{Broken.Faults[0].Message} (and 2 more in {log})"], host.Errors);

            host.Run(1);
            string[] told = [Broken.Faults[0].Message, "Faults found: 3. All of them are listed in:", log];
            Assert.All(told, text => Assert.Contains(text, Shown(host)));
            Assert.False(host.QuitRequested);
            host.Click(MiddleOf(Shown(host, "Close game").Closest<Button>()!));
            Assert.True(host.QuitRequested);
        }
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void AKeyClosesIt(Key key)
    {
        using var host = new HeadlessHost(Repository.Content, _data.Path);
        using var log = ContentFaultPage.Tell(host.Stage, Broken);
        host.Run(1);
        host.PressKey(key);
        Assert.True(host.QuitRequested);
    }

    /// <summary>The page reads the tables for itself, and a table with a fault is left for English.</summary>
    [Theory]
    [InlineData("de", "", "Start nicht möglich")]
    [InlineData("uk", "", "Запуск невозможен")]
    [InlineData("de", "de", "Cannot start")]
    [InlineData("de", "en", "Start nicht möglich")]
    [InlineData("en", "en", "Cannot start")]
    [InlineData("fr", "en", "Cannot start")]
    public void ItSpeaksThePlayersLanguageWhereItsTableCanBeRead(string language, string broken, string title)
    {
        using var content = new TempFolder();
        // Copied because a table is damaged below, which must not touch the repository. The page
        // gets by with these three folders, without levels or config.
        foreach (var folder in new[] { "art", "fonts", "text" })
            Copy(Path.Combine(Repository.Content, folder), content[folder]);
        // An empty name leaves the tables whole. With "en" broken, German still shows its own
        // title, while English and French fall back to the English built into the page.
        if (broken.Length > 0)
            File.AppendAllText(content[$"text/{broken}.txt"], "a line that is no text\n");

        using var host = new HeadlessHost(content.Path, _data.Path) { Language = language };
        var kit = new Kit(host.Stage.Assets);
        host.Stage.Root.Add(new Canvas(0).With(new ContentFaultPage(kit, host, Broken.Faults, _data["log.txt"])));
        host.Step();

        Assert.Contains(title, Shown(host));

        static void Copy(string from, string to)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                // Keeps the path below the source folder, so files in subfolders land where the
                // game looks for them.
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    [Fact]
    public void ItsEnglishIsTheEnglishTables()
    {
        // The built-in English stands in when the table cannot be read, so a text changed in one
        // place must be changed in the other.
        var table = TextTable.Read(Repository.Content, Localizer.Fallback);
        Assert.All(ContentFaultPage.English, text => Assert.Equal(table[text.Key.Key], text.Value));
    }

    /// <summary>A line of the log begins with the time of day, as "07:03:09.042 ".</summary>
    private const int TimeColumns = 13;

    private static IEnumerable<string> Shown(HeadlessHost host) => Texts(host).Select(text => text.Shown);

    /// <summary>
    /// Throws unless exactly one visible text matches, so it suits only labels that appear once.
    /// </summary>
    private static Text Shown(HeadlessHost host, string text) => Texts(host).Single(found => found.Shown == text);

    private static IEnumerable<Text> Texts(HeadlessHost host) =>
        host.Stage.Root.Subtree().OfType<Text>().Where(text => text.ActiveInHierarchy);

    private static Vector2 MiddleOf(Widget widget) => widget.Closest<Camera>()!.WorldToScreen(widget.WorldRect.Center);
}
