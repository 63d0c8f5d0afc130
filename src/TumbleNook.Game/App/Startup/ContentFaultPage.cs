using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// Shown in place of the game when its content cannot be read: what is wrong in the player's words, the first fault as the
/// log has it, and where the log lists them all. Closing it ends the run. It needs nothing of the content but the art and
/// the fonts: it reads the text tables for itself, and speaks English if they are what is broken.
/// </summary>
public sealed class ContentFaultPage : BlockingPage
{
    /// <summary>Smaller than a window's usual picture, to leave room for a long fault.</summary>
    private const float PictureHeight = 260;

    /// <summary>The English table's texts, for when no table can be read.</summary>
    public static readonly IReadOnlyDictionary<Term, string> English = new Dictionary<Term, string>
    {
        [Terms.ContentFault.Title] = "Cannot start",
        [Terms.ContentFault.Desc] = "One of the game's files is damaged, so it cannot start. "
            + "Your progress is untouched: install the game again to mend it.",
        [Terms.ContentFault.Details] = "The details are in:",
        [Terms.ContentFault.AllDetails] = "Faults found: {0}. All of them are listed in:",
        [Terms.CloudSave.Quit] = "Close game",
    };

    public ContentFaultPage(Kit kit, IHost host, IReadOnlyList<ContentException> faults, string logPath)
    {
        var words = new Wording(host.ContentFolder, Preloader.LanguageOf(host.Device));
        var details = faults.Count == 1
            ? words[Terms.ContentFault.Details]
            : words[Terms.ContentFault.AllDetails].Replace("{0}", $"{faults.Count}", StringComparison.Ordinal);
        var close = kit.Button(words[Terms.CloudSave.Quit], Tone.Go, host.Device.Quit);
        close.Shortcut = Key.Enter;
        Present(kit.Dialog(words[Terms.ContentFault.Title], onClose: host.Device.Quit,
            kit.Picture(Art.Pictures.Error, PictureHeight),
            kit.Paragraph(words[Terms.ContentFault.Desc]),
            kit.Caption(faults[0].Message),
            kit.Column(kit.Caption(details), kit.Caption(logPath)),
            close));
    }

    /// <summary>
    /// Tells of content that the game cannot start with: every fault goes to the log and the first to the console, before the
    /// page is put on the stage over the title picture. The logger is the caller's to keep until the run ends.
    /// </summary>
    public static GameLogger Tell(Stage stage, ContentCheck content)
    {
        var host = stage.Host;
        var log = new GameLogger(host.DataFolder, host.Clock, host.Console, toConsole: false);
        content.Log(log.Instance);
        host.Console.Error(content.Summary(log.FilePath));

        var page = new ContentFaultPage(new Kit(stage.Assets), host, content.Faults, log.FilePath);
        stage.Root.Add(new Canvas(Depths.System).With(new TitlePicture(), page));
        return log;
    }

    private sealed class Wording(string contentFolder, string language)
    {
        private readonly IReadOnlyDictionary<string, string>? _own = TryRead(contentFolder, language);
        private readonly IReadOnlyDictionary<string, string>? _english = TryRead(contentFolder, Localizer.Fallback);

        public string this[Term term] =>
            _own?.GetValueOrDefault(term.Key) ?? _english?.GetValueOrDefault(term.Key) ?? English[term];

        private static IReadOnlyDictionary<string, string>? TryRead(string contentFolder, string language)
        {
            try
            {
                return Localizer.Languages.Contains(language) ? TextTable.Read(contentFolder, language) : null;
            }
            catch (Exception problem) when (problem is ContentException || problem.IsFileFailure())
            {
                return null;
            }
        }
    }
}
