/*
 * Opens the leave question with an exit callback only, so choosing to stay merely closes it.
 */
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.BonusBlast;

public static class BonusBlastPopups
{
    public static void AskToLeaveBonusRun(this PopupController popups, Action onExit) =>
        popups.ShowPopup<BonusBlastConfirmExitWindow, BonusBlastConfirmExitWindowOptions>(new(ExitCallback: onExit));
}
