/*
 * Reports the start of a blast as one analytics event. The constructor subscribes to the
 * controller, and the lambda reads the level id and the turns left when the event fires, not when
 * the sender is made. The handler builds the properties and hands them to PrepareAndSend, the one
 * step that the grouped subclass replaces.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Levels;

public class BlastStartedSender : BaseLevelEventSender
{
    public BlastStartedSender(Outbox outbox, LevelFacts facts, BlastController controller, GameManager game)
        : base(outbox, facts) =>
        controller.GameStartedEvent += (blastType, boosters) =>
            OnBlastGameStarted(blastType, game.CurrentLevelsManager.CurrentLevelId, controller.TurnsLeft, boosters);

    private void OnBlastGameStarted(BlastType blastType, int level, int turns, IReadOnlyCollection<BoosterType> boosters)
    {
        var properties = Properties(
            ("level_id", level),
            Facts.LevelName,
            ("turns_limit", turns),
            ("boosters_used", boosters.Count > 0),
            Facts.SpawnableCellsIndex,
            LevelFacts.Type(blastType),
            Facts.TypeSource);
        // Adds to the boosters_used flag above which boosters they were; an empty collection gives
        // false and no further keys.
        foreach (var booster in boosters)
            properties.SetBoosterUsed(booster);
        PrepareAndSend(blastType, level, "[blast] blast started", properties);
    }
}

public sealed class BlastStartedGroupedSender(Outbox outbox, LevelFacts facts, BlastController controller, GameManager game)
    : BlastStartedSender(outbox, facts, controller, game)
{
    /// <summary>
    /// The subscription is inherited and reaches this override by virtual dispatch, so no second
    /// handler is needed.
    /// </summary>
    protected override void PrepareAndSend(BlastType blastType, int level, string eventName, AnalyticsProperties properties) =>
        SendGrouped(blastType, level, eventName, properties);
}
