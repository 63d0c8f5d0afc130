using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Board;

public abstract class LevelCustomGoalInfo
{
    [MustBeWritten]
    public LevelGoalType GoalType { get; init; }

    public SkinnableSpriteInfo SkinnableIcon { get; init; } = new();

    /// <summary>Whether a projectile still has to fly to the goal's view.</summary>
    /// <param name="shownCounter">The number the view shows; null when there is no view or it has no counter.</param>
    /// <param name="goalProgress">The amount still to collect.</param>
    public abstract bool NeedAnimation(int? shownCounter, int goalProgress);
}

public abstract class LevelCustomGoalInfo<T> : LevelCustomGoalInfo
    where T : struct, Enum
{
    /// <summary>What the goal counts.</summary>
    [MustBeWritten]
    public T type { get; init; }
}

public abstract class BaseLevelCustomGoalInfoCellType : LevelCustomGoalInfo<CellType>;

public abstract class BaseLevelCustomGoalInfoModifierType : LevelCustomGoalInfo<ModifierType>;

public abstract class BaseLevelCustomGoalInfoCellModifierType : LevelCustomGoalInfo<CellModifierType>;

public sealed class JellyBaseLevelCustomGoalInfoModifierType : BaseLevelCustomGoalInfoModifierType
{
    public override bool NeedAnimation(int? shownCounter, int goalProgress) =>
        shownCounter == null || goalProgress < shownCounter;
}
