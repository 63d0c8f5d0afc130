using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rating;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Updates;

namespace TumbleNook.Game.Ui.Meta;

/// <summary>
/// Decides what opens by itself when the player arrives in the world. A pass opens the first candidate that applies, and its
/// closing starts the next pass. Each candidate's owner clears its own condition.
/// </summary>
public sealed class ShowEventOnAwake(
    PopupController popups,
    UserManager userManager,
    GameManager gameManager,
    OffersAfterLevel offers,
    DailyRewardManager dailyRewardManager,
    GameVersionModel versionModel,
    GameVersionController versionController,
    RateGameModel rateGameModel,
    RateGameController rateGameController,
    Localizer localizer,
    ZuvLogger logger) : Node
{
    private IBasePopup? _currentPopup;

    /// <summary>How many windows were counted on this visit to the world.</summary>
    public int WindowsShown { get; private set; }

    protected override void OnEnabled()
    {
        WindowsShown = 0;
        popups.PopupClosedEvent += OnPopupClosed;
        versionController.Init();
        rateGameController.Init();
        dailyRewardManager.TryToShowRewardWindow();
        RunPass();

        // TODO: GameEventsManager.NewEventStartedEvent runs a pass; unsubscribe when disabled.
    }

    protected override void OnDisabled()
    {
        popups.PopupClosedEvent -= OnPopupClosed;
    }

    private void OnPopupClosed(IBasePopup popup)
    {
        if (popup != _currentPopup)
            return;
        _currentPopup = null;
        RunPass();
    }

    private void RunPass()
    {
        if (rateGameModel.NeedGiveReward)
        {
            Await(rateGameController.GiveRewardForRate());

            // There is one chest window, so a second chest waits until this one is closed.
            if (versionModel is { NeedShowPopup: true, HasRewardForUpdate: true })
                return;
        }

        if (TryVersion() || TryWelcomeBack() || TryOffer())
            return;

        // TODO: the live event's start window while WindowsShown < 2, then the rating event's window after a level.

        TryRating();
    }

    private bool TryVersion()
    {
        if (!versionModel.NeedShowPopup)
            return false;
        if (!versionModel.HasRewardForUpdate)
            return Await(popups.ShowPopup<UpdateGameWindow, UpdateGameWindowParameters>(new(versionModel.UpdateRewards)));
        return Await(popups.ShowPopup<OpenChestPopup, OpenChestPopupOptions>(new(
            ForcedRewards: versionModel.UpdateRewards,
            ResultCallback: versionController.OnUpdateRewardsTaken,
            AutoGiveReward: true,
            DescriptionText: localizer.Get(Terms.UpdateGameWindow.RewardDesc))));
    }

    private bool TryWelcomeBack() => userManager.NeedWelcomeBackReward && Await(popups.ShowPopup<WelcomeBackWindow>());

    private bool TryOffer() => gameManager.BlastPlayed && offers.ShowFirstDue() is { } popup && Await(popup);

    private bool TryRating()
    {
        if (!rateGameModel.NeedAutoShow)
            return false;
        logger.LogInfo("RateGame: show auto open rate");
        return Await(popups.ShowPopup<RateGameWindow>());
    }

    /// <summary>Counts the window and waits for it to close. Always true, to end a pass.</summary>
    private bool Await(IBasePopup popup)
    {
        WindowsShown++;
        _currentPopup = popup;
        return true;
    }
}
