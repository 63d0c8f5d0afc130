using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Saving;

/// <summary>Tells the player, once, what became of a save that could not be kept as it was, and where the copy is.</summary>
public sealed class SaveKeptWindow : BasePopup, IPopup
{
    private readonly Kit _kit;
    private readonly SaveKeptNotice _notice;
    private readonly Column _told;

    public SaveKeptWindow(Kit kit, SaveKeptNotice notice)
    {
        (_kit, _notice) = (kit, notice);
        Add(kit.Dialog(Terms.SaveKept.Title, onClose: Close,
            kit.Picture(Art.Pictures.Error, 300),
            _told = kit.Column(),
            kit.Button(Terms.Common.Ok, Tone.Go, Close)));
    }

    public void Show()
    {
        // A save may be copied twice for one fault, first by the cloud's check and then by the repair: the first is the file as
        // the player left it.
        foreach (var kept in _notice.Untold.DistinctBy(kept => kept.Loss))
        {
            _told.Add(
                _kit.Paragraph(Said(kept.Loss)),
                _kit.Caption(Terms.SaveKept.Copy.With("FILE", kept.FileName)));
        }

        _notice.Shown();
        AnimateIn();
    }

    private static Term Said(SaveLoss loss) => loss switch
    {
        SaveLoss.Unreadable => Terms.SaveKept.Unreadable,
        SaveLoss.Damaged => Terms.SaveKept.Damaged,
        _ => Terms.SaveKept.Replaced,
    };
}
