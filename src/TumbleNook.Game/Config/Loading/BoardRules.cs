/*
 * Checks that the board's configuration is complete and that its records agree with each other.
 * One kind of rule demands a description for each member of an enum, apart from the exemptions
 * listed; the other holds a condition against each matching record in the content. ConfigLoader
 * runs these rules only after the lookup indexes have been built without a fault.
 */
namespace TumbleNook.Game.Config.Loading;

internal static class BoardRules
{
    /// <summary>
    /// One wording for the cell rule and the end-game booster rule, which both rest on CanStartIn.
    /// </summary>
    public const string RocketProblem = "a rocket starts in state 0 or 1";

    public static IEnumerable<ContentException> Check(LoadedContent content)
    {
        var config = content.Config;
        var cells = content.The<CellsDic>();
        var dic = cells.Value;
        // The spreads run every query here, so one broken rule does not hide the faults of the
        // next. A new enum member without a description is reported until it is described or added
        // to the exemptions.
        return
        [
            .. cells.Describes(
                nameof(dic.CellsInfo),
                dic.CellsInfo.Select(info => info.CellType),
                CellType.Missing,
                CellType.Random,
                CellType.MultiBlockPart),
            .. cells.Describes(nameof(dic.ModifiersInfo), dic.ModifiersInfo.Select(info => info.ModifierType), ModifierType.None),
            .. cells.Describes(
                nameof(dic.CellsModifiersInfo),
                dic.CellsModifiersInfo.Select(info => info.CellModifierType),
                CellModifierType.None),
            .. cells.Describes(nameof(dic.BoostersInfo), dic.BoostersInfo.Select(info => info.BoosterType)),
            .. content.The<ConsumablesDic>().Describes(
                nameof(ConsumablesDic.ConsumableInfos),
                config.ConsumablesDic.ConsumableInfos.Select(info => info.ConsumableType)),
            .. content.The<LevelGoalsDic>().Describes(
                nameof(LevelGoalsDic.levelGoals),
                Enum.GetValues<LevelGoalType>().Where(config.GoalsDic.HasGoalInfo),
                LevelGoalType.NoGoal),
            .. content.All<CellInfo>().Must(info => info is { Width: >= 1, Height: >= 1 }, _ => "a cell is at least 1 × 1"),
            .. content.All<CellInfo>().Must(info => CanStartIn(info.CellType, info.StartStates), _ => RocketProblem),
            .. content.All<EndGameBoosterInfo>().Must(info => CanStartIn(info.CellType, info.SpawnStates), _ => RocketProblem),
            .. content.All<CellInfo>().Must(
                info => info.BehaviourType != CellBehaviourType.Parrot
                    || dic.CustomCellsInfo.Any(custom => custom.CellType == info.CellType),
                info => $"{info.CellType} needs an entry in {nameof(dic.CustomCellsInfo)}"),
            .. content.All<ParrotCustomCellInfo>().Where(parrot => !dic.IsSimpleCell(parrot.Value.TargetType)).Select(parrot =>
                parrot.Error(
                    nameof(ParrotCustomCellInfo.TargetType),
                    $"a parrot paints in a colour, and {parrot.Value.TargetType} is none")),
            .. content.All<ModifierInfo>().Must(
                info => !Spreads(info) || info.customInfo is JellyModifierInfo,
                info => $"{info.ModifierType} spreads, so its custom info must be of the kind Jelly"),
        ];
    }

    /// <summary>
    /// Other cells pass whatever their states. A rocket passes with no states, since All holds for
    /// an empty list; with 0 and 1 it passes, with 0 and 2 it fails.
    /// </summary>
    public static bool CanStartIn(CellType cell, params int[] states) =>
        cell is not (CellType.RocketSingle or CellType.RocketTriple) || states.All(state => state is 0 or 1);

    /// <summary>
    /// Judged by behaviour, not by modifier type. Sand and water count too, so they also need a
    /// JellyModifierInfo, and a missing custom info is a fault.
    /// </summary>
    private static bool Spreads(ModifierInfo info) =>
        info.BehaviourType is ModifierBehaviourType.Jelly or ModifierBehaviourType.Sand or ModifierBehaviourType.Water;
}
