/*
 * Builds a dialog with the general error texts, and Show replaces a text only where the options
 * bring one that is not blank, before the window animates in.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Popups;

/// <summary>A blank text leaves the window's general one.</summary>
public readonly record struct ErrorWindowPopupOptions(string? CustomTitle = null, string? CustomDesc = null);

public sealed class ErrorWindowPopup : BasePopup, IPopup<ErrorWindowPopupOptions>
{
    private readonly Text _title;
    private readonly Text _desc;

    /// <summary>
    /// The dialog makes the title's label itself, so that is taken from the finished dialog, while
    /// the paragraph is caught as it is passed in.
    /// </summary>
    public ErrorWindowPopup(Kit kit) =>
        _title = Add(kit.Dialog(Terms.ErrorWindow.Title, onClose: Close,
            kit.Picture(Art.Pictures.Error),
            _desc = kit.Paragraph(Terms.ErrorWindow.Desc),
            kit.Button(Terms.Common.Ok, Tone.Go, Close))).Title;

    public void Show(ErrorWindowPopupOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.CustomTitle))
            _title.Content = options.CustomTitle;
        if (!string.IsNullOrWhiteSpace(options.CustomDesc))
            _desc.Content = options.CustomDesc;
        AnimateIn();
    }
}
