using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// Shown in place of the game by a copy started while another plays the same data folder: it says so, and closing it ends
/// the run. It needs nothing of the folder, so this copy touches nothing there.
/// </summary>
public sealed class AlreadyOpenPage : BlockingPage
{
    public const string ConsoleLine = "Tumble Nook is already open on this data folder, so this copy closes.";

    private const float PictureHeight = 300;

    public AlreadyOpenPage(Kit kit, IDevice device)
    {
        var ok = kit.Button(Terms.Common.Ok, Tone.Go, device.Quit);
        ok.Shortcut = Key.Enter;
        Present(kit.Dialog(Terms.AlreadyOpen.Title, onClose: device.Quit,
            kit.Picture(Art.Pets.Cat, PictureHeight),
            kit.Paragraph(Terms.AlreadyOpen.Desc),
            ok));
    }

    /// <summary>Puts the page over the title picture, in the player's language, and says it on the console.</summary>
    public static void Tell(Stage stage)
    {
        var host = stage.Host;
        stage.Localizer.Language = Preloader.LanguageOf(host.Device);
        host.Console.Warning(ConsoleLine);
        var page = new AlreadyOpenPage(new Kit(stage.Assets), host.Device);
        stage.Root.Add(new Canvas(Depths.System).With(new TitlePicture(), page));
    }
}
