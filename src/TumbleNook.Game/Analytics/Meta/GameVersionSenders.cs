/*
 * Reports the steps of the game update flow, from init through the update window and its two
 * buttons to the reward. The five senders differ in the controller event they subscribe to and the
 * name they send. The shared base builds their handler, so the version keys are the same for all
 * of them.
 */
using TumbleNook.Game.Ui.Updates;

namespace TumbleNook.Game.Analytics.Meta;

public abstract class BaseGameVersionSender(Outbox outbox) : BaseAnalyticsEventSender(outbox)
{
    /// <summary>
    /// Returns a handler and sends nothing itself: eventName and withRewards are fixed at
    /// subscription, while rewards and versions arrive with each firing. When withRewards is false,
    /// null is passed in place of the rewards, so they are not booked as received.
    /// </summary>
    protected GameVersionDelegate Report(string eventName, bool withRewards = false) => (rewards, current, target, previous) =>
        SendEvent(
            eventName,
            Properties()
                .AddChangeRewards(withRewards ? rewards : null)
                .With(("current_version_code", current), ("target_version_code", target))
                .With(("prev_session_version_code", previous)));
}

public sealed class InitCompleteSender : BaseGameVersionSender
{
    public InitCompleteSender(Outbox outbox, GameVersionController version) : base(outbox) =>
        version.InitCompleteEvent += Report("[game_version] init");
}

public sealed class UpdateGameWindowOpenedSender : BaseGameVersionSender
{
    public UpdateGameWindowOpenedSender(Outbox outbox, GameVersionController version) : base(outbox) =>
        version.UpdateWindowOpenedEvent += Report("[game_version] update game window opened");
}

public sealed class MarketClickedSender : BaseGameVersionSender
{
    public MarketClickedSender(Outbox outbox, GameVersionController version) : base(outbox) =>
        version.ClickOnMarketButtonEvent += Report("[game_version] click on market button");
}

public sealed class SkipClickedSender : BaseGameVersionSender
{
    public SkipClickedSender(Outbox outbox, GameVersionController version) : base(outbox) =>
        version.ClickOnSkipButtonEvent += Report("[game_version] click on skip button");
}

public sealed class RewardTakenSender : BaseGameVersionSender
{
    /// <summary>
    /// Sets withRewards because the player gets the rewards at this step; doing so for an earlier
    /// step too would count them twice.
    /// </summary>
    public RewardTakenSender(Outbox outbox, GameVersionController version) : base(outbox) =>
        version.RewardTakenEvent += Report("[game_version] update reward taken", withRewards: true);
}
