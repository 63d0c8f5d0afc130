using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.Rating;

/// <summary>
/// The rating event in the world. It hands out the final reward: as the event ends, or else when it is next enabled.
/// </summary>
public sealed class BoosterEventView : Column
{
    private readonly EventViewServices _services;
    private readonly EventSequence _line;
    private readonly BoosterEventInfo _eventInfo;
    private readonly GameEventModel _model;
    private readonly ArrivalGate _arrival;
    private readonly ZuvLogger _logger;

    public BoosterEventView(
        EventViewServices services, EventActionsObserver observer, ArrivalGate arrival, ZuvLogger logger)
    {
        (_line, _eventInfo) = services.Events.GetCurrent<BoosterEventInfo>();
        (_services, _model, _arrival, _logger) = (services, _line.GetModel(), arrival, logger);
        Add(new ShowCurrentEventPopupOnClick(services, _line, _eventInfo, observer));
        WhileEnabled(
            () => _line.CurrentRatingEventFinishedEvent += GiveFinishReward,
            () => _line.CurrentRatingEventFinishedEvent -= GiveFinishReward);
    }

    protected override void OnEnabled() => StartRoutine(CatchUp());

    // A frame late, so that the world has opened its own windows, which hold back or give way while a reward is owed; and after
    // the window that tells what became of the save, which a window opened now would be taken for and swallowed by.
    private IEnumerable<Wait> CatchUp()
    {
        yield return Wait.Seconds(0);
        _arrival.Open(this, CatchUpNow);
    }

    private void CatchUpNow()
    {
        if (_line.IsActive)
            CheckToShowStartPopup();
        else if (_line.NeedToGetReward)
            _line.OnCurrentEventFinished();
        else
            Active = false;
    }

    /// <summary>The player has just earned a place in the table.</summary>
    private void CheckToShowStartPopup()
    {
        var threshold = _eventInfo.Rewards[0].UsageCount;
        if (_model.LastShownScore < threshold && threshold <= _model.Score)
            _services.Open(_eventInfo.StartPopupPrefab);
    }

    private void GiveFinishReward(int place, int score, string eventName, IReadOnlyList<RewardData>? rewards)
    {
        // Cleared first, so that no save holds the reward and the claim to it together.
        var isOwed = _model.NeedToGetReward;
        _model.NeedToGetReward = false;
        if (!isOwed || rewards == null)
            return;
        _services.Events.GiveRewards(rewards);
        _arrival.Open(this, () => ShowResult(rewards));
    }

    // Any window but the welcome back leaves the reward given and unshown.
    private void ShowResult(IReadOnlyList<RewardData> rewards)
    {
        var popup = _services.Open(_eventInfo.BoosterRatingPrefab);
        if (popup is BoosterEventRatingView table)
        {
            table.ShowRewards(rewards);
            return;
        }

        _logger.LogInfo("BoosterEventView @GiveFinishReward: {0} is in the way of the table", popup?.GetType().Name);
        if (popup is WelcomeBackWindow)
            popup.PopupClosedEvent += ShowRewardAfterOpenedPopup;

        void ShowRewardAfterOpenedPopup(IBasePopup closed)
        {
            closed.PopupClosedEvent -= ShowRewardAfterOpenedPopup;
            ShowResult(rewards);
        }
    }
}
