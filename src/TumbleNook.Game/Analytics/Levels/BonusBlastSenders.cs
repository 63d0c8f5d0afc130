/*
 * Reports the start, the end and the rewards of a bonus blast, under food_core names. Each sender
 * subscribes to one BonusBlastController event in its constructor and sends when it fires. The id
 * goes along as food_core_id, the key that ties the three events together.
 */
using TumbleNook.Game.Events.BonusBlast;

namespace TumbleNook.Game.Analytics.Levels;

public sealed class BonusBlastStartedSender : BaseAnalyticsEventSender
{
    public BonusBlastStartedSender(Outbox outbox, BonusBlastController bonusBlast) : base(outbox) =>
        bonusBlast.BonusBlastStartedEvent += id => SendEvent("[food_core] start", ("food_core_id", id));
}

public sealed class BonusBlastStoppedSender : BaseAnalyticsEventSender
{
    public BonusBlastStoppedSender(Outbox outbox, BonusBlastController bonusBlast) : base(outbox) =>
        bonusBlast.BonusBlastStoppedEvent += id => SendEvent("[food_core] end", ("food_core_id", id));
}

public sealed class BonusBlastRewardTakenSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// Two rewards taken under one id are told apart by food_core_level_num.
    /// </summary>
    public BonusBlastRewardTakenSender(Outbox outbox, BonusBlastController bonusBlast) : base(outbox) =>
        bonusBlast.BonusBlastRewardTakenEvent += (id, level, rewards) => SendEvent(
            "[food_core] reward taken",
            Properties(("food_core_id", id), ("food_core_level_num", level)).AddChangeRewards(rewards));
}
