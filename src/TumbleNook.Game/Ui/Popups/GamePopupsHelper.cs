namespace TumbleNook.Game.Ui.Popups;

/// <summary>Sends a player who cannot afford something to the bank.</summary>
public sealed class GamePopupsHelper
{
    /// <summary>Carries the name of the place where the player ran short.</summary>
    public event Action<string>? BankOpenedForNotEnoughResourcesEvent;

    public void OpenBankForNotEnoughResources(string analyticsSourceString)
    {
        // TODO: show the bank tab of the bank-and-shop window with all its options.
        BankOpenedForNotEnoughResourcesEvent?.Invoke(analyticsSourceString);
    }
}
