using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>
/// Says that the game cannot be saved and why: that it keeps trying, where a later try may land by itself, or what the player
/// must move, where nothing else will let a save through.
/// </summary>
public sealed class SaveTroubleWindow : BlockingPage
{
    private const float PictureHeight = 300;

    /// <param name="inTheWay">What stands in the way, by its name in the game's folder, for that trouble.</param>
    public SaveTroubleWindow(Kit kit, FileFailure trouble, string? inTheWay, Action onOk)
    {
        Trouble = trouble;
        Present(kit.Dialog(Terms.SaveTrouble.Title, onClose: onOk,
            kit.Picture(Art.Pets.FoxRedSad, PictureHeight),
            kit.Paragraph(ReasonOf(trouble, inTheWay)),
            kit.Button(Terms.Common.Ok, Tone.Go, onOk)));
    }

    public FileFailure Trouble { get; }

    private static Phrase ReasonOf(FileFailure trouble, string? inTheWay) => trouble switch
    {
        FileFailure.InTheWay => Terms.SaveTrouble.InTheWay.With("FILE", inTheWay ?? ""),
        FileFailure.DiskFull => Terms.SaveTrouble.DiskFull,
        FileFailure.NotWritable => Terms.SaveTrouble.NotWritable,
        _ => Terms.SaveTrouble.Other,
    };
}
