/*
 * Answers, for a goal type, which icon to show and whether the goal counts one particular cell,
 * overlay or bubble. Content fills the four arrays; Init turns them into dictionaries, and each
 * lookup reads its dictionary through Indexed. Custom goals are entered twice: among the plain
 * goals, so that a caller who needs only the icon can treat both kinds alike, and in indexes of
 * their own, by goal type and by the thing counted.
 */
namespace TumbleNook.Game.Config.Board;

/// <summary>How goals are shown. A custom goal also names the cell, overlay or bubble that it counts.</summary>
public sealed class LevelGoalsDic : InitializableAsset
{
    public const string DicName = "LevelGoalsDic";

    /// <summary>
    /// Init assigns new dictionaries here instead of filling these empty ones, so lookups hand over
    /// the field by ref and must not hold on to an earlier dictionary.
    /// </summary>
    private Dictionary<LevelGoalType, LevelGoalInfo> _goalsByType = [];
    private Dictionary<LevelGoalType, LevelCustomGoalInfo> _customGoalsByType = [];
    private Dictionary<CellType, BaseLevelCustomGoalInfoCellType> _customGoalsByCellType = [];
    private Dictionary<ModifierType, BaseLevelCustomGoalInfoModifierType> _customGoalsByModifierType = [];
    private Dictionary<CellModifierType, BaseLevelCustomGoalInfoCellModifierType> _customGoalsByCellModifierType = [];

    public LevelGoalInfo[] levelGoals { get; init; } = [];

    public BaseLevelCustomGoalInfoCellType[] levelCustomCellGoals { get; init; } = [];

    public BaseLevelCustomGoalInfoModifierType[] levelCustomModifierGoals { get; init; } = [];

    public BaseLevelCustomGoalInfoCellModifierType[] levelCustomCellModifierGoals { get; init; } = [];

    /// <summary>
    /// True for custom goals as well, because Init merges them into the same index.
    /// </summary>
    public bool HasGoalInfo(LevelGoalType goalType) => Indexed(ref _goalsByType).ContainsKey(goalType);

    public LevelGoalInfo GetGoalInfo(LevelGoalType goalType) =>
        Indexed(ref _goalsByType).GetOrThrow(goalType, DicName, "GoalInfo");

    /// <summary>
    /// A goal listed only in levelGoals gives false here although HasGoalInfo gives true for it.
    /// </summary>
    public bool IsCustomGoal(LevelGoalType goalType) => GetCustomGoalInfo(goalType) != null;

    public LevelCustomGoalInfo? GetCustomGoalInfo(LevelGoalType goalType) =>
        Indexed(ref _customGoalsByType).GetValueOrDefault(goalType);

    /// <summary>
    /// Null when no custom goal counts this cell, which is an ordinary answer and not an error as
    /// in GetGoalInfo.
    /// </summary>
    public BaseLevelCustomGoalInfoCellType? GetCustomGoalInfo(CellType cellType) =>
        Indexed(ref _customGoalsByCellType).GetValueOrDefault(cellType);

    public BaseLevelCustomGoalInfoModifierType? GetCustomGoalInfo(ModifierType modifierType) =>
        Indexed(ref _customGoalsByModifierType).GetValueOrDefault(modifierType);

    public BaseLevelCustomGoalInfoCellModifierType? GetCustomGoalInfo(CellModifierType cellModifierType) =>
        Indexed(ref _customGoalsByCellModifierType).GetValueOrDefault(cellModifierType);

    protected override void Init()
    {
        LevelCustomGoalInfo[] custom = [.. levelCustomCellGoals, .. levelCustomModifierGoals, .. levelCustomCellModifierGoals];
        // Must come before the loop, which adds to this dictionary and relies on it to notice a
        // custom goal that repeats a plain one.
        _goalsByType = levelGoals.ToStrictDictionary(goal => goal.GoalType);

        // The custom goal itself is blamed for a repeated type, since the record made for it here was written nowhere.
        foreach (var goal in custom)
        {
            if (!_goalsByType.TryAdd(goal.GoalType, new(goal.GoalType, goal.SkinnableIcon)))
                throw new DuplicateKeyException(goal.GoalType, goal);
        }

        _customGoalsByCellType = levelCustomCellGoals.ToStrictDictionary(goal => goal.type);
        _customGoalsByModifierType = levelCustomModifierGoals.ToStrictDictionary(goal => goal.type);
        _customGoalsByCellModifierType = levelCustomCellModifierGoals.ToStrictDictionary(goal => goal.type);
        // Goal types cannot collide here, since the loop above has already thrown for any repeat;
        // two goals of different types that count the same thing are caught by the three indexes
        // before this one.
        _customGoalsByType = custom.ToStrictDictionary(goal => goal.GoalType);
    }
}

public sealed record LevelGoalInfo(LevelGoalType GoalType, SkinnableSpriteInfo SkinnableIcon);
