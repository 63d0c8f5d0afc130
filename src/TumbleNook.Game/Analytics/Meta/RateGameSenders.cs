/*
 * Reports the rating dialog: window opened, stars given, reward taken. Each sender subscribes to
 * one RateGameController event in its constructor, sends when it fires and keeps no state.
 */
using TumbleNook.Game.Ui.RateGame;

namespace TumbleNook.Game.Analytics.Meta;

public sealed class RateGameWindowOpenedSender : BaseAnalyticsEventSender
{
    public RateGameWindowOpenedSender(Outbox outbox, RateGameController rating) : base(outbox) =>
        rating.RateGameWindowOpened += () => SendEvent("[screen] rate game");
}

public sealed class RateGameRateSender : BaseAnalyticsEventSender
{
    public RateGameRateSender(Outbox outbox, RateGameController rating) : base(outbox) =>
        rating.RateGameEvent += stars => SendEvent("[rate_game] rate", ("stars", stars));
}

public sealed class RateGameRewardTakenSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Kept apart from the stars event, so a rating is reported even when no reward follows.
    /// </summary>
    public RateGameRewardTakenSender(Outbox outbox, RateGameController rating) : base(outbox) =>
        rating.RewardTakenEvent += rewards => SendEvent("[rate_game] reward taken", Properties().AddChangeRewards(rewards));
}
