/*
 * Offers to stay in the run or to leave it, and reports the choice through one of two callbacks.
 * The constructor builds the buttons before any options exist; Show stores the options and
 * animates the window in. Both answers end in Answer, which closes it.
 */
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.BonusBlast;

public readonly record struct BonusBlastConfirmExitWindowOptions(Action? ContinueCallback = null, Action? ExitCallback = null);

/// <summary>Asks before an unfinished bonus run is given up.</summary>
public sealed class BonusBlastConfirmExitWindow : BasePopup, IPopup<BonusBlastConfirmExitWindowOptions>
{
    /// <summary>
    /// Read when a button is pressed, not when it is built, so the callbacks given to Show are the
    /// ones used.
    /// </summary>
    private BonusBlastConfirmExitWindowOptions _options;

    public BonusBlastConfirmExitWindow(Kit kit, GameDictionary dictionary, ThemeModel themeModel) =>
        Add(kit.Dialog(Terms.BonusBlast.ExitTitle, onClose: Continue,
            kit.Picture(dictionary.BonusBlastDic.SadPetSprite.GetSprite(themeModel.CurrentTheme)),
            kit.Paragraph(Terms.BonusBlast.ExitWarning),
            kit.Button(Terms.BonusBlast.Stay, Tone.Go, Continue, width: 680),
            kit.Button(Terms.BonusBlast.Leave, Tone.Danger, () => Answer(_options.ExitCallback), 480, 110)));

    public void Show(BonusBlastConfirmExitWindowOptions options)
    {
        _options = options;
        AnimateIn();
    }

    private void Continue() => Answer(_options.ContinueCallback);

    /// <summary>
    /// Runs the callback before closing; a null one just closes the window.
    /// </summary>
    private void Answer(Action? callback)
    {
        callback?.Invoke();
        Close();
    }
}
