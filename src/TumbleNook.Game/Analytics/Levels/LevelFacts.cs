/*
 * Gives senders ready key and value pairs, so that a fact is spelled the same in the events that
 * use it. The instance pairs are computed on access, so they must be fetched when an event is sent
 * and not stored. Type and GroupOf both go through NameOf, which keeps type names and group names
 * in step.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.BonusBlast;

namespace TumbleNook.Game.Analytics.Levels;

/// <summary>The keys that several events of a level share, with their values of the moment.</summary>
public sealed class LevelFacts(GameDictionary dictionary, BlastModel model, BonusBlastModel bonusBlastModel)
{
    public (string, object?) LevelName => ("level_name", model.LevelInfo.AnalyticsName);

    public (string, object?) TurnLimit => ("turns_limit", model.LevelInfo.TurnLimit);

    public (string, object?) SpawnableCellsIndex => ("spawnable_cells_index", model.SpawnableCellsIndex);

    public (string, object?) TypeSource => ("blast_type_source", bonusBlastModel.CurrentBonusBlastId);

    public static (string, object?) Type(BlastType blastType) => ("blast_type", NameOf(blastType));

    public static (string, object?) BonusBooster(BoosterType booster) =>
        ("turns_bonus_booster", booster == 0 ? "none" : booster.ToString());

    /// <summary>
    /// Bonus and Endless ignore the level: Endless gives food_core_endless for level 1 and level 90
    /// alike. Other types take the group that the dictionary holds for the level.
    /// </summary>
    public string GroupOf(BlastType blastType, int level) => blastType is BlastType.Bonus or BlastType.Endless
        ? NameOf(blastType)
        : dictionary.MiscDic.GetBlastLevelGroupForLevel(level).GroupName;

    /// <summary>
    /// A BlastType without its own case is reported as core.
    /// </summary>
    private static string NameOf(BlastType blastType) => blastType switch
    {
        BlastType.Bonus => "food_core",
        BlastType.Endless => "food_core_endless",
        _ => "core",
    };
}
