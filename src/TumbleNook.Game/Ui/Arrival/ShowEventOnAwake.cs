using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.RateGame;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.Ui.Updates;

namespace TumbleNook.Game.Ui.Arrival;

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
    EventViewServices events,
    EventActionsObserver actionsObserver,
    SaveKeptNotice saveNotice,
    Localizer localizer,
    ZuvLogger logger) : Node
{
    /// <summary>After this many windows, the start of a live event is announced on the next visit.</summary>
    private const int MostWindowsBeforeEvent = 2;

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
        events.Events.NewEventStartedEvent += OnNewEventStarted;
    }

    protected override void OnDisabled()
    {
        popups.PopupClosedEvent -= OnPopupClosed;
        events.Events.NewEventStartedEvent -= OnNewEventStarted;
    }

    private void OnNewEventStarted(BaseEventInfo info) => RunPass();

    private void OnPopupClosed(IBasePopup popup)
    {
        if (popup != _currentPopup)
            return;
        _currentPopup = null;
        RunPass();
    }

    private void RunPass()
    {
        // What became of the save comes before any gift, which would otherwise seem to make up for it, and alone: a live event
        // that starts while it is read waits for its close, which runs the next pass after all that waited at the gate.
        if (saveNotice.HasUntold)
        {
            Await(popups.ShowPopup<SaveKeptWindow>());
            return;
        }

        if (_currentPopup is SaveKeptWindow)
            return;

        if (rateGameModel.NeedGiveReward)
        {
            Await(rateGameController.GiveRewardForRate());

            // There is one chest window, so a second chest waits until this one is closed.
            if (versionModel is { NeedShowPopup: true, HasRewardForUpdate: true })
                return;
        }

        if (TryVersion() || TryWelcomeBack() || TryOffer() || TryEventStart() || TryRatingEventAfterLevel())
            return;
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

    private bool TryEventStart()
    {
        if (!events.Events.NeedToShowStartWindow || WindowsShown >= MostWindowsBeforeEvent)
            return false;
        WindowsShown++;
        events.Events.NeedToShowStartWindow = false;
        var line = events.Events.GetPrioritySequence()!;
        var popup = events.OpenStartPopup(line);
        _currentPopup = popup ?? _currentPopup;
        if (popup is BoosterEventRatingView)
            actionsObserver.StartRatingPopupShowEvent(line.CurrentEventInfo!.AnalyticsName);
        return true;
    }

    private bool TryRatingEventAfterLevel()
    {
        if (!gameManager.BlastPlayed
            || events.Events.GetAllSequences().FirstOrDefault(line => line.NeedToShowAfterBlast) is not { } due)
        {
            return false;
        }
        logger.LogInfo("EventOfferAutoShow : blastPlayed && _gameEventsManager.NeedToShowAfterBlast");
        logger.LogInfo("EventOfferAutoShow : show window itself for: {0}", due.CurrentEventInfo!.AnalyticsName);
        due.NeedToShowAfterBlast = false;
        _currentPopup = events.OpenStartPopup(due);
        return true;
    }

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
