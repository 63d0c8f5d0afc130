/*
 * Reports a failed level together with the turns bought so far and the goals still open. The
 * constructor subscribes to LevelFailedEvent, and the handler builds the properties and hands them
 * to PrepareAndSend. The grouped twin inherits all of this and overrides only that last step, so
 * both events carry the same keys under different names.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Levels;

public class BlastBuyTurnsWindowSender : BaseLevelEventSender
{
    /// <summary>
    /// The lambda reads the turns and goals when the level fails, not when the sender is made.
    /// </summary>
    public BlastBuyTurnsWindowSender(
        Outbox outbox, LevelFacts facts, BlastController controller, LevelGoalsTracker goals, GameManager game)
        : base(outbox, facts) =>
        controller.LevelFailedEvent += () => OnBlastLevelFailed(game, controller.TurnsBoughtTimes, goals.GoalsLeftAmountByType);

    private void OnBlastLevelFailed(GameManager game, int turnsBoughtTimes, IReadOnlyDictionary<LevelGoalType, int> goalsLeft)
    {
        var level = game.CurrentLevelsManager.CurrentLevelId;
        // ToList fixes the goals as text at this moment: goals with 3 and 2 left give two entries
        // and a sum of 5.
        var properties = Properties(
            ("turns_bought_times", turnsBoughtTimes),
            LevelFacts.BonusBooster(game.BuyTurnsBonusBooster),
            ("level_id", level),
            Facts.LevelName,
            ("goals_left", goalsLeft.Select(goal => $"{goal.Key}: {goal.Value}").ToList()),
            ("goals_left_sum", goalsLeft.Values.Sum()),
            Facts.SpawnableCellsIndex,
            LevelFacts.Type(game.BlastType),
            Facts.TypeSource);
        PrepareAndSend(game.BlastType, level, "[screen] blast buy turns window", properties);
    }
}

public sealed class BlastBuyTurnsWindowGroupedSender(
    Outbox outbox, LevelFacts facts, BlastController controller, LevelGoalsTracker goals, GameManager game)
    : BlastBuyTurnsWindowSender(outbox, facts, controller, goals, game)
{
    protected override void PrepareAndSend(BlastType blastType, int level, string eventName, AnalyticsProperties properties) =>
        SendGrouped(blastType, level, eventName, properties);
}
