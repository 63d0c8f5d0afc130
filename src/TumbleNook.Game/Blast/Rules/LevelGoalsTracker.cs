/*
 * Counts a level's goals down from the changes gathered in a turn. Start loads the amounts, so it
 * has to run before Apply, which maps each destroyed piece, removed cell modifier and updated cell
 * to a goal through the static switches. TryAddProgress alone changes an amount after that, and
 * when it accepts a change the goal is written back into the same list entry. Spreading overlays
 * are the one case in which an amount goes up.
 */
using System.Runtime.InteropServices;

namespace TumbleNook.Game.Blast.Rules;

/// <summary>Keeps what is left of each goal, and marks the changes that counted so that the view can fly them to it.</summary>
public sealed class LevelGoalsTracker(GameDictionary dictionary)
{
    /// <summary>
    /// Holds an entry for each goal of the level, including met ones at zero; a goal that the level
    /// lacks has no entry and reads as zero.
    /// </summary>
    private readonly Dictionary<LevelGoalType, int> _left = [];

    /// <summary>An amount changed, down or up.</summary>
    public event Action? GoalCollectedEvent;

    public IReadOnlyDictionary<LevelGoalType, int> GoalsLeftAmountByType => _left;

    public bool AreAllGoalsCompleted { get; private set; }

    /// <summary>
    /// The range arms depend on the order of the enum: a value placed between FoodRed and
    /// FoodOrange counts as FoodColor. A type without an arm gives NoGoal, which never makes
    /// progress.
    /// </summary>
    public static LevelGoalType GetGoalForDestroyedCell(CellType type) => type switch
    {
        CellType.Red => LevelGoalType.Red,
        CellType.Green => LevelGoalType.Green,
        CellType.Blue => LevelGoalType.Blue,
        CellType.Yellow => LevelGoalType.Yellow,
        CellType.Purple => LevelGoalType.Purple,
        CellType.Orange => LevelGoalType.Orange,
        CellType.BombSmall => LevelGoalType.BombSmall,
        CellType.BombLarge => LevelGoalType.BombLarge,
        CellType.RocketSingle => LevelGoalType.RocketSingle,
        CellType.RocketTriple => LevelGoalType.RocketTriple,
        CellType.Food => LevelGoalType.Food,
        CellType.DoubleFood => LevelGoalType.DoubleFood,
        CellType.TripleFood => LevelGoalType.TripleFood,
        >= CellType.FoodRed and <= CellType.FoodOrange => LevelGoalType.FoodColor,
        CellType.Crate or CellType.CrateDouble or CellType.CrateTriple => LevelGoalType.Crate,
        >= CellType.CrateRed and <= CellType.CrateOrange => LevelGoalType.CrateColor,
        CellType.Artifact => LevelGoalType.Artifact,
        CellType.Cobble => LevelGoalType.Cobble,
        CellType.BigArtifact => LevelGoalType.BigArtifact,
        CellType.LongerBlue => LevelGoalType.LongerBlue,
        CellType.MetalCrate => LevelGoalType.MetalCrate,
        CellType.Parcel or (>= CellType.ParcelRed and <= CellType.ParcelOrange) => LevelGoalType.Parcel,
        CellType.CookiesTray => LevelGoalType.Cookie,
        CellType.Balloon => LevelGoalType.Balloon,
        CellType.MusicBox => LevelGoalType.TreasureBox,
        CellType.BigBalloon => LevelGoalType.BigBalloon,
        _ => LevelGoalType.NoGoal,
    };

    /// <summary>
    /// The first arm wins over the others, so a cell that still has an overlay afterwards gives no
    /// goal. Ice that becomes bare gives Ice, while ice that stays ice gives NoGoal. The Cookie arm
    /// needs a cell that was bare before and after.
    /// </summary>
    public static LevelGoalType GetGoalForUpdatedCell(CellModel before, CellModel after) => before.ModifierType switch
    {
        _ when after.HasModifier => LevelGoalType.NoGoal,
        ModifierType.Chain => LevelGoalType.Chain,
        ModifierType.Ice => LevelGoalType.Ice,
        ModifierType.Chameleon => LevelGoalType.Chameleon,
        ModifierType.Jelly => LevelGoalType.Jelly,
        ModifierType.Sand => LevelGoalType.Sand,
        ModifierType.Water => LevelGoalType.Water,
        ModifierType.None when after.CellType is CellType.Cookie or CellType.CookiesTray => LevelGoalType.Cookie,
        _ => LevelGoalType.NoGoal,
    };

    public static LevelGoalType GetGoalForDestroyedCellModifier(CellModifierType type) =>
        type == CellModifierType.Bubble ? LevelGoalType.Bubble : LevelGoalType.NoGoal;

    /// <summary>The goal of clearing the board of this overlay, which rises again when the overlay spreads.</summary>
    public LevelGoalType GetCustomGoalForModifier(ModifierType type) =>
        dictionary.GoalsDic.GetCustomGoalInfo(type)?.GoalType ?? LevelGoalType.NoGoal;

    public void Start(LevelInfo level)
    {
        // Clearing first keeps goals of the previous level from being counted in this one.
        _left.Clear();
        foreach (var goal in level.Goals)
            _left[goal.GoalType] = goal.Amount;
    }

    public int GetGoalLeft(LevelGoalType goal) => _left.GetValueOrDefault(goal);

    public void Apply(TurnContext turn)
    {
        // The span lets the loop replace entries inside the list itself. The list must not grow or
        // shrink meanwhile, and that binds the handlers of GoalCollectedEvent too, as they run
        // inside the loop.
        foreach (ref var destroyed in CollectionsMarshal.AsSpan(turn.CellsToDestroy))
        {
            var goal = GetGoalForDestroyedCell(destroyed.CellModel.CellType);
            if (TryAddProgress(goal, -1))
                destroyed = destroyed with { ReachedGoalType = goal };
        }

        foreach (ref var bubble in CollectionsMarshal.AsSpan(turn.CellModifiersToDestroy))
        {
            var goal = GetGoalForDestroyedCellModifier(bubble.CellModifierType);
            if (TryAddProgress(goal, -1))
                bubble = bubble with { ReachedGoalType = goal };
        }

        ApplyUpdates(turn.CellsToUpdate);
        ApplyUpdates(turn.CellsToUpdateAfterMove);
        // All is true for an empty collection, so a level without goals is complete after its
        // first Apply.
        AreAllGoalsCompleted = _left.Values.All(amount => amount <= 0);
    }

    private void ApplyUpdates(List<CellToUpdateData> updates)
    {
        foreach (ref var update in CollectionsMarshal.AsSpan(updates))
        {
            var (before, after) = (update.OldModel, update.CellModel);
            var goal = GetGoalForUpdatedCell(before, after);
            if (TryAddProgress(goal, -1))
                update = update with { ReachedGoalType = goal };

            // With the same overlay before and after, nothing was cleared and nothing spread.
            if (before.ModifierType == after.ModifierType)
                continue;

            // An overlay that was there before counts down its own custom goal, and one that
            // appeared on a bare cell counts up: with 3 left, a spread makes it 4. Swapping one
            // overlay for another counts only the old one. If this goal counts as well as the one
            // above, its mark replaces the first.
            var customGoal = GetCustomGoalForModifier(before.HasModifier ? before.ModifierType : after.ModifierType);
            if (TryAddProgress(customGoal, before.HasModifier ? -1 : +1))
                update = update with { ReachedGoalType = customGoal };
        }
    }

    // A goal that has been met stays met, whatever spreads afterwards.
    private bool TryAddProgress(LevelGoalType goal, int delta)
    {
        // The zero check also ensures that the key exists for the indexer below. With 1 red left
        // and two reds destroyed, the first brings it to 0 and is marked, and the second is
        // refused and stays unmarked.
        if (goal == LevelGoalType.NoGoal || GetGoalLeft(goal) <= 0)
            return false;

        _left[goal] += delta;
        GoalCollectedEvent?.Invoke();
        return true;
    }
}
