/*
 * Reports turns and consumables bought, consumables used, and finished steps of the blast
 * tutorial. Each sender subscribes in its constructor and does its work in the lambda, so level
 * and blast type are read when the event fires. Nothing is kept between firings.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Analytics.Levels;

public sealed class BlastTurnsBoughtSender : BaseAnalyticsEventSender
{
    public BlastTurnsBoughtSender(Outbox outbox, LevelFacts facts, GameManager game) : base(outbox) =>
        game.TurnsBoughtEvent += turns => SendEvent(
            "[blast] blast turns bought",
            Properties(("level_id", game.CurrentLevelsManager.CurrentLevelId), facts.LevelName)
                .With(("turns_added", turns.AdditionalTurns), LevelFacts.BonusBooster(turns.BonusBooster))
                .AddChangeResources(turns.Price)
                .With(LevelFacts.Type(game.BlastType), facts.TypeSource));
}

public sealed class ConsumableBoughtSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The amount goes in as a gain and the price is negated to a spend: 3 pieces for 50 read as +3
    /// consumables and -50 resources.
    /// </summary>
    public ConsumableBoughtSender(Outbox outbox, GameManager game) : base(outbox) =>
        game.ConsumableBoughtEvent += info => SendEvent(
            "[action] consumable bought",
            Properties(("consumable_type", info.ConsumableType))
                .AddChangeConsumables(new(info.ConsumableType, info.BuyAmount))
                .AddChangeResources(-info.BuyPrice));
}

public sealed class ConsumableUsedSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// One firing is booked as the loss of one piece, hence the fixed -1.
    /// </summary>
    public ConsumableUsedSender(Outbox outbox, BlastController controller) : base(outbox) =>
        controller.ConsumableUsedEvent += type =>
            SendEvent("[action] consumable used", Properties(("consumable_type", type)).AddChangeConsumables(new(type, -1)));
}

public sealed class BlastStepCompletedSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// step_id is the index plus one, so index 0 is reported as step 1.
    /// </summary>
    public BlastStepCompletedSender(Outbox outbox, LevelFacts facts, BlastTutorialController tutorial, LevelsManager levels)
        : base(outbox) =>
        tutorial.CompleteStepEvent += index => SendEvent(
            "[tutorial] blast step completed", ("level_id", levels.CurrentLevel), facts.LevelName, ("step_id", index + 1));
}
