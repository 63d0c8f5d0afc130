using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// Shown in place of the game when its data folder cannot be reached: which folder that is, in full, and what the player can
/// do about it. Closing it ends the run. It needs nothing of the folder, and the game that would play there never starts, so
/// nothing is read or written there, nor a new game begun anywhere else.
/// </summary>
public sealed class UnreachableFolderPage : BlockingPage
{
    /// <summary>Smaller than a window's usual picture, to leave room for a long path.</summary>
    private const float PictureHeight = 260;

    public UnreachableFolderPage(Kit kit, IDevice device, string folder)
    {
        var ok = kit.Button(Terms.Common.Ok, Tone.Go, device.Quit);
        ok.Shortcut = Key.Enter;
        Present(kit.Dialog(Terms.UnreachableFolder.Title, onClose: device.Quit,
            kit.Picture(Art.Pets.HuskySad, PictureHeight),
            kit.Paragraph(Terms.UnreachableFolder.Desc),
            kit.Caption(folder),
            kit.Paragraph(Terms.UnreachableFolder.Help),
            ok));
    }

    /// <summary>What the console says: the folder, and the system's reason, for whoever looks into it.</summary>
    public static string ConsoleLine(string folder, string why) =>
        $"Tumble Nook cannot reach its data folder {folder}, so it closes: {why}";

    /// <summary>Puts the page over the title picture, in the player's language, and says it on the console.</summary>
    public static void Tell(Stage stage, string folder, string why)
    {
        var host = stage.Host;
        stage.Localizer.Language = Preloader.LanguageOf(host.Device);
        host.Console.Error(ConsoleLine(folder, why));
        var page = new UnreachableFolderPage(new Kit(stage.Assets), host.Device, folder);
        stage.Root.Add(new Canvas(Depths.System).With(new TitlePicture(), page));
    }
}
