using TumbleNook.Game.Bank.Views;

namespace TumbleNook.Game.Ui.Popups;

/// <summary>Sends a player who cannot afford something to the bank.</summary>
public sealed class GamePopupsHelper(PopupController popupController)
{
    /// <summary>Carries the name of the place where the player ran short.</summary>
    public event Action<string>? BankOpenedForNotEnoughResourcesEvent;

    public void OpenBankForNotEnoughResources(string analyticsSourceString)
    {
        popupController.ShowBank(allOptions: true);
        BankOpenedForNotEnoughResourcesEvent?.Invoke(analyticsSourceString);
    }
}
