/*
 * Reports how a level ended. Wins and losses both start with Result, add the setting and finish in
 * Complete, which appends the spawn counts and calls PrepareAndSend. These steps fill the one
 * shared dictionary that Result clears, so Result must come first and nothing in between may begin
 * another event. The grouped twin inherits the subscriptions and changes only the name of the
 * completed event.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Levels;

public class BlastCompletedSender : BaseLevelEventSender
{
    /// <summary>
    /// Written for wins only, in this order. A key need not match its counter word for word, as
    /// with "triple_rainbow_rocket" and TripleRocketAndRainbow; the keys are wire format, so
    /// renaming a counter must not touch them.
    /// </summary>
    private static readonly (string Key, UserProperty Counter)[] LevelTotals =
    [
        ("level_total_turns_bought", UserProperty.TurnsBoughtCurrentLevel),
        ("level_total_lives_bought", UserProperty.LivesBoughtCurrentLevel),
        ("level_total_booster_two_bombs", UserProperty.BoosterTwoBombsCurrentLevel),
        ("level_total_booster_rainbow", UserProperty.BoosterRainbowCurrentLevel),
        ("level_total_booster_triple_rainbow_rocket", UserProperty.BoosterTripleRocketAndRainbowCurrentLevel),
        ("level_total_consumable_pickaxe", UserProperty.ConsumablePickaxeCurrentLevel),
        ("level_total_consumable_cross", UserProperty.ConsumableCrossCurrentLevel),
        ("level_total_consumable_fan", UserProperty.ConsumableFanCurrentLevel),
        ("level_total_consumable_cannon", UserProperty.ConsumableCannonCurrentLevel),
        ("level_total_booster_any", UserProperty.BoosterTotalCurrentLevel),
        ("level_total_consumable_any", UserProperty.ConsumableTotalCurrentLevel),
    ];

    /// <summary>
    /// These counts come from the observer rather than the counters, and also go out for wins only.
    /// </summary>
    private static readonly (string Key, CellType Cell)[] Collected =
    [
        ("level_collected_rocket_single", CellType.RocketSingle),
        ("level_collected_rocket_triple", CellType.RocketTriple),
        ("level_collected_bomb_small", CellType.BombSmall),
        ("level_collected_bomb_large", CellType.BombLarge),
        ("level_collected_rainbow", CellType.Rainbow),
    ];

    private readonly UserPropertiesManager _counters;
    private readonly BlastEventObserver _observer;
    private readonly CellSpawnAnalyticsHelper _spawns;

    public BlastCompletedSender(
        Outbox outbox,
        LevelFacts facts,
        GameManager game,
        UserPropertiesManager counters,
        BlastEventObserver observer,
        CellSpawnAnalyticsHelper spawns)
        : base(outbox, facts)
    {
        (_counters, _observer, _spawns) = (counters, observer, spawns);
        // Nothing unsubscribes these handlers, so the sender stays alive and reports for as long
        // as the game manager does.
        game.LevelWonEvent += OnBlastGameWon;
        game.LevelLostEvent += OnBlastGameLost;
        game.RatingEventLevelWonEvent += OnRatingBlastWon;
    }

    private void OnBlastGameWon(LevelWon win)
    {
        var properties = Result(win.Level, win.TurnsLeft, win.TurnsDone, "win").With(("from_cheat_menu", win.FromCheatMenu));
        AddSetting(properties, win.BlastType, win.BoostersUsed);
        // Both loops read their numbers as the handler runs, so clearing them for the next level
        // has to wait until LevelWonEvent has reached the plain sender and its twin.
        foreach (var (key, counter) in LevelTotals)
            properties[key] = _counters.GetProperty(counter);
        foreach (var (key, cell) in Collected)
            properties[key] = _observer.GetDestroyesCellsCount(cell);
        // The two reward lists add up under the same "change_" keys: 50 coins won and 20 hidden
        // give 70. An absent list adds nothing.
        Complete(win.BlastType, win.Level, properties.AddChangeRewards(win.WinRewards).AddChangeRewards(win.HiddenWinReward));
    }

    private void OnBlastGameLost(LevelLost loss)
    {
        // A loss is sent with 0 turns left and without the level totals, the collected cells and
        // the cheat menu flag, so it has fewer keys than a win.
        var properties = Result(loss.Level, turnsLeft: 0, loss.TurnsDone, "lose");
        AddSetting(properties, loss.BlastType, loss.BoostersUsed);
        Complete(loss.BlastType, loss.Level, properties.AddChangeRewards(loss.LoseReward));
    }

    // The twin sends this too, under the same name. The repeat is part of the wire format.
    private void OnRatingBlastWon(RatingEventLevelWon win) => SendEvent(
        "[rating_blast] rating blast won",
        ("event_name", win.EventName),
        ("event_player_score", win.EventScore),
        ("event_player_rating_place", win.RatingPlace));

    private AnalyticsProperties Result(int level, int turnsLeft, int turnsDone, string result) => Properties(
        ("level_id", level),
        Facts.LevelName,
        Facts.TurnLimit,
        ("turns_left", turnsLeft),
        ("turns_done", turnsDone),
        ("result", result));

    /// <summary>
    /// With changes the dictionary in place, which is why its result can be dropped here.
    /// </summary>
    private void AddSetting(AnalyticsProperties properties, BlastType blastType, bool boostersUsed) =>
        properties.With(
            ("any_booster_used", boostersUsed), Facts.SpawnableCellsIndex, LevelFacts.Type(blastType), Facts.TypeSource);

    private void Complete(BlastType blastType, int level, AnalyticsProperties properties)
    {
        // The key is built from the cell's own name, so renaming a trackable cell would rename its
        // key on the wire.
        foreach (var cell in CellSpawnAnalyticsHelper.TrackableCells)
            properties["cell_spawned_" + cell] = _spawns.GetSpawnNum(cell);
        properties["cell_spawned_special_total"] = CellSpawnAnalyticsHelper.TrackableCells.Sum(_spawns.GetSpawnNum);
        PrepareAndSend(blastType, level, "[blast] blast completed", properties);
    }
}

public sealed class BlastCompletedGroupedSender(
    Outbox outbox,
    LevelFacts facts,
    GameManager game,
    UserPropertiesManager counters,
    BlastEventObserver observer,
    CellSpawnAnalyticsHelper spawns) : BlastCompletedSender(outbox, facts, game, counters, observer, spawns)
{
    /// <summary>
    /// Adds the level's group to the name of wins and losses. Rating wins do not pass through here,
    /// so their name stays the same in both senders.
    /// </summary>
    protected override void PrepareAndSend(BlastType blastType, int level, string eventName, AnalyticsProperties properties) =>
        SendGrouped(blastType, level, eventName, properties);
}
