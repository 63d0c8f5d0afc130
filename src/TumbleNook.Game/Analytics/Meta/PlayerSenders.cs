/*
 * Reports changes to the player: name and avatar, lives, and daily rewards. Each sender subscribes
 * in its constructor and sends when its source fires. Two of them subscribe on user.LifeData, the
 * object held at that moment, so it must be in place before they are made.
 */
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Player;

namespace TumbleNook.Game.Analytics.Meta;

public sealed class NameSetSender : BaseAnalyticsEventSender
{
    public NameSetSender(Outbox outbox, GameLocalizationParamsManager parameters, UserManager user) : base(outbox)
    {
        parameters.ParameterChangedEvent += (key, old, value) => SendChange("name", key, old, value);
        user.ChangeAvatarEvent += (key, old, value) => SendChange("avatar", key, old, value);
    }

    /// <summary>
    /// The subject builds both the keys and the event name: avatar gives avatar_key, avatar_new and
    /// [action] avatar set.
    /// </summary>
    private void SendChange(string subject, string key, string? old, string? value)
    {
        var properties = Properties(($"{subject}_key", key), ($"{subject}_new", value));
        // With no old value the key is left out and not sent as null, so its presence tells a
        // change from a first setting.
        if (old != null)
            properties[$"{subject}_old"] = old;
        SendEvent($"[action] {subject} set", properties);
    }
}

public sealed class LifeRecoveredSender : BaseAnalyticsEventSender
{
    public LifeRecoveredSender(Outbox outbox, UserManager user) : base(outbox) =>
        user.LifeData.LifeRecoveredEvent += () =>
            SendEvent("[action] life recovered", Properties().AddChangeResources(new(ResourceType.Life, 1)));
}

public sealed class LifeRecoveredBetweenTwoSessions : BaseAnalyticsEventSender
{
    /// <summary>
    /// Has a debug name and carries no resource change, unlike LifeRecoveredSender, so it does not
    /// book a life.
    /// </summary>
    public LifeRecoveredBetweenTwoSessions(Outbox outbox, UserManager user) : base(outbox) =>
        user.LifeRecoveredBetweenTwoSessionsEvent += () => SendEvent("[debug] life recovered between two sessions");
}

public sealed class UnlimitedLifeSender : BaseAnalyticsEventSender
{
    public UnlimitedLifeSender(Outbox outbox, UserManager user) : base(outbox) =>
        user.LifeData.LifeAccountAddedEvent += seconds => SendEvent("[action] unlimited life", ("duration_seconds", seconds));
}

public sealed class DailyRewardSender : BaseAnalyticsEventSender
{
    public DailyRewardSender(Outbox outbox, DailyRewardManager dailyReward) : base(outbox)
    {
        dailyReward.OpenRewardWindowEvent += day => SendEvent("[daily reward] window open", ("reward_day", day));
        // Rewards are booked on receipt; the window event above carries just the day, so a window
        // that is opened and closed adds no gain.
        dailyReward.GetRewardEvent += (day, rewards) =>
            SendEvent("[daily reward] reward received", Properties(("reward_day", day)).AddChangeRewards(rewards));
    }
}
