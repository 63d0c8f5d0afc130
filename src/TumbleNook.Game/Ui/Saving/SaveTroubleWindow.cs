using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>Says that the game cannot be saved, why, and that it keeps trying.</summary>
public sealed class SaveTroubleWindow : BlockingPage
{
    private const float PictureHeight = 300;

    public SaveTroubleWindow(Kit kit, FileFailure trouble, Action onOk)
    {
        Trouble = trouble;
        Present(kit.Dialog(Terms.SaveTrouble.Title, onClose: onOk,
            kit.Picture(Art.Pets.FoxRedSad, PictureHeight),
            kit.Paragraph(ReasonOf(trouble)),
            kit.Button(Terms.Common.Ok, Tone.Go, onOk)));
    }

    public FileFailure Trouble { get; }

    private static Term ReasonOf(FileFailure trouble) => trouble switch
    {
        FileFailure.DiskFull => Terms.SaveTrouble.DiskFull,
        FileFailure.NotWritable => Terms.SaveTrouble.NotWritable,
        _ => Terms.SaveTrouble.Other,
    };
}
