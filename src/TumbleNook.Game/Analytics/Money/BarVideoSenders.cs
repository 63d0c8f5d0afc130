/*
 * Reports how the player uses the video bar: automatic opening, a new set, the checkbox, the click
 * to watch and the finished watch. Each sender subscribes to one BarVideoController event in its
 * constructor and keeps no state. bar_set_id and bar_item_index link a click to the success that
 * follows it.
 */
using TumbleNook.Game.Bank.Video;

namespace TumbleNook.Game.Analytics.Money;

public sealed class BarVideoAutoOpenedSender : BaseAnalyticsEventSender
{
    public BarVideoAutoOpenedSender(Outbox outbox, BarVideoController bar) : base(outbox) =>
        bar.VideoBarAutoOpenedEvent += () => SendEvent("[video] bar video auto opened");
}

public sealed class BarVideoNewSetSender : BaseAnalyticsEventSender
{
    public BarVideoNewSetSender(Outbox outbox, BarVideoController bar) : base(outbox) =>
        bar.NewBarSetEvent += setId => SendEvent("[video] bar video new set", ("bar_set_id", setId));
}

public sealed class BarVideoToggleCheckboxSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Ticking and unticking share one event name; the value, true for hide, tells them apart.
    /// </summary>
    public BarVideoToggleCheckboxSender(Outbox outbox, BarVideoController bar) : base(outbox) =>
        bar.HideMarkerChangedEvent += hide => SendEvent("[video] bar video toggle checkbox", ("hide_bar_marker_selected", hide));
}

public sealed class BarVideoWatchButtonClickedSender : BaseAnalyticsEventSender
{
    public BarVideoWatchButtonClickedSender(Outbox outbox, BarVideoController bar) : base(outbox) =>
        bar.WatchClickedEvent += (setId, index) =>
            SendEvent("[video] bar video watch button clicked", ("bar_set_id", setId), ("bar_item_index", index));
}

public sealed class BarVideoWatchSuccessSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Rewards are booked here and not at the click, since a clicked video need not be watched to
    /// its end.
    /// </summary>
    public BarVideoWatchSuccessSender(Outbox outbox, BarVideoController bar) : base(outbox) =>
        bar.VideoWatchSuccessEvent += (setId, index, rewards) => SendEvent(
            "[video] bar video watch success",
            Properties(("bar_set_id", setId), ("bar_item_index", index)).AddChangeRewards(rewards));
}
