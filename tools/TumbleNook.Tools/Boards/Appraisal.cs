/*
 * Turns the actions that the rules report during one tap into a single score. Survey notes what is
 * wanted before any tap; then each tap needs Begin, a Weigh for every action, and End. Two sums
 * build up on the way: _progress, for work on the goals, which End multiplies by the urgency, and
 * _position, for the state of the board, which it does not. The model and the goals tracker belong
 * to the board being played on, so they change during a tap, while the results of Survey stay as
 * they were.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Tools.Boards;

/// <summary>What a tap is worth to the bot, read off the actions it caused. One point is one wanted colour piece.</summary>
internal sealed class Appraisal(CellsDic cells, BlastModel model, LevelGoalsTracker goals, CellBehaviourProvider behaviours)
{
    private const float Win = 1000;
    private const float ExtraTurn = 6;
    private const float WantedHit = 3;
    private const float WantedExplosionHit = 6;
    private const float WantedSpecial = 12;
    private const float WantedRow = 2.5f;
    private const float WantedBubbleBlown = 1.5f;
    private const float ObstacleHit = 1;
    private const float Spread = 1.5f;
    private const float PerSquareFromWanted = 0.3f;

    /// <summary>Clearing next to a goal brings new pieces to it. The worth falls with the distance squared.</summary>
    private const float Digging = 1.5f;

    /// <summary>Each special piece on the board multiplies the worth of keeping one by this.</summary>
    private const float Glut = 0.75f;

    /// <summary>With less work than this left, goals count for more, and special pieces are no longer worth saving.</summary>
    private const float EndgameWork = 45;

    /// <summary>
    /// Amounts left at the time of Survey, only those above zero. End subtracts the current amounts
    /// from them to see what a tap has collected.
    /// </summary>
    private readonly Dictionary<LevelGoalType, int> _wanted = [];
    /// <summary>
    /// Not updated while a tap plays out, so distances refer to the board as it was before the tap.
    /// </summary>
    private readonly List<CellCoordinates> _wantedSquares = [];
    private float _urgency;
    private float _thrift;
    private float _progress;
    private float _position;

    /// <summary>Takes stock of the board before any tap is tried.</summary>
    public void Survey()
    {
        _wanted.Clear();
        foreach (var (goal, left) in goals.GoalsLeftAmountByType)
        {
            if (goal != LevelGoalType.NoGoal && left > 0)
                _wanted[goal] = left;
        }

        // Stays at 1 while the work left is 45 or more and rises below that: 30 red pieces alone
        // give 45 / 30 = 1.5, and 10 give 4.5. The inner Max avoids a division by zero when
        // nothing is wanted.
        _urgency = Math.Max(1, EndgameWork / Math.Max(1, _wanted.Sum(goal => goal.Value * GoalValue(goal.Key))));
        _wantedSquares.Clear();
        // KeepValue multiplies by _thrift, so this must be set before the loop calls it. Two
        // special pieces give 0.75 × 0.75 = 0.5625, which makes a small bomb worth about 3.9
        // instead of 7.
        _thrift = 1;
        foreach (var position in model.Positions)
        {
            var cell = model.GetCellModel(position);
            _thrift *= KeepValue(cell.CellType) > 0 ? Glut : 1;
            // Simple colour pieces count only for a modifier on them, so a colour goal by itself
            // adds no squares and distance then plays no part.
            if (IsOverlayWanted(cell) || (!cells.IsSimpleCell(cell.CellType) && IsWanted(cell)))
                _wantedSquares.Add(position);
        }
    }

    public void Begin() => _progress = _position = 0;

    public void Weigh(IBlastAction action)
    {
        switch (action)
        {
            case BlastActionDestroyCells destroy:
                WeighEach(destroy.Cells, WeighDestruction);
                break;
            case BlastActionUpdateCells update:
                WeighEach(update.Cells, WeighUpdate);
                break;
            case BlastActionUpdateAfterMovingCells afterMoves:
                // Pieces that had no modifier before the moves and have one after them cost 1.5
                // each.
                _position -= Spread * afterMoves.Cells.Count(cell => cell.CellModel.HasModifier && !cell.OldModel.HasModifier);
                break;
            case BlastActionMoveCells move:
                WeighEach(move.Cells, WeighMove);
                break;
            // Matches only a spawn of exactly one piece that appears in place. Larger spawns and
            // pieces that still have to move in score nothing.
            case BlastActionSpawnCells { Cells: [{ NeedMove: false } special] }:
                _position += KeepValue(special.CellModel.CellType) + (IsWanted(special.CellModel) ? WantedSpecial : 0);
                break;
            case BlastActionPlaceBooster booster:
                _position += KeepValue(booster.CellModel.CellType);
                break;
            case BlastActionCreateModifiers bubbles when _wanted.ContainsKey(LevelGoalType.Bubble):
                _progress += WantedBubbleBlown * bubbles.Cells.Count;
                break;
        }
    }

    public float End(CellCoordinates tap, int extraTurns)
    {
        // Also true when Survey found no goal left, since All holds for an empty set; every tap
        // then scores the same.
        if (_wanted.Keys.All(goal => goals.GetGoalLeft(goal) == 0))
            return Win;

        var collected = _wanted.Sum(goal => (goal.Value - goals.GetGoalLeft(goal.Key)) * GoalValue(goal.Key));

        // When nothing can be reached, stirring the pieces next to a goal is the best hope.
        var distance = DistanceToWanted(tap);
        // Three red pieces collected at urgency 1.5, one extra turn and a tap two squares from the
        // nearest wanted square give 3 × 1.5 + 6 - 0.6 = 9.9, if both sums are zero.
        return (collected + _progress) * _urgency + _position + ExtraTurn * extraTurns - PerSquareFromWanted * distance;
    }

    private static float GoalValue(LevelGoalType goal) => goal switch
    {
        >= LevelGoalType.Red and <= LevelGoalType.Orange => 1,
        >= LevelGoalType.BombSmall and <= LevelGoalType.RocketTriple => WantedSpecial,
        _ => WantedHit,
    };

    /// <summary>About what a special piece is expected to clear when its moment comes.</summary>
    private float KeepValue(CellType type) => _thrift * type switch
    {
        CellType.RocketSingle => 4,
        CellType.BombSmall => 7,
        CellType.RocketTriple => 8,
        CellType.BombLarge => 10,
        CellType.Rainbow => 8,
        _ => 0,
    };

    private static void WeighEach<T>(IReadOnlyList<T> records, Action<T> weigh)
    {
        for (var index = 0; index < records.Count; index++)
            weigh(records[index]);
    }

    private void WeighDestruction(CellToDestroyData destroyed)
    {
        // Using up a special piece costs what keeping it was worth, so firing it pays only if its
        // effects bring in more. Other pieces cost 0.
        _position -= KeepValue(destroyed.CellModel.CellType);
        // Zero means that the square is itself wanted or that none is, and neither earns this
        // bonus. One square away earns 1.5, two squares away 0.375.
        if (DistanceToWanted(destroyed.Coordinates) is > 0 and var distance)
            _position += Digging / (distance * distance);

        if (behaviours.GetBehaviour(destroyed.CellModel.CellType) is DestructibleBehaviour blocker)
            WeighHits(1, IsWanted(destroyed.CellModel), HitValue(blocker));
    }

    private void WeighUpdate(CellToUpdateData update)
    {
        var (before, after) = (update.OldModel, update.CellModel);
        // The modifier is checked first, so a hit on a covered cell counts once for the cover and
        // not for the blocker beneath. A cell that gains a modifier costs a point. Otherwise the
        // lives lost are the hits: a blocker going from 3 to 1 counts as two.
        if (before.HasModifier)
            WeighHits(1, IsOverlayWanted(before), WantedHit);
        else if (after.HasModifier)
            _position -= ObstacleHit;
        else if (behaviours.GetBehaviour(before.CellType) is DestructibleBehaviour blocker)
            WeighHits(blocker.GetLives(before) - blocker.GetLives(after), IsWanted(before), HitValue(blocker));
    }

    private void WeighHits(int hits, bool isWanted, float wantedValue)
    {
        // Only wanted hits go into _progress and grow with the urgency; others are worth a flat
        // point each.
        if (isWanted)
            _progress += hits * wantedValue;
        else
            _position += hits * ObstacleHit;
    }

    // A pass is reported before the next begins, so the piece still stands where its move ended.
    private void WeighMove(ComplexCellMoveData move)
    {
        var cell = model.GetCellModel(move.TargetCoordinates);
        if (behaviours.GetBehaviour(cell.CellType) is ArtifactBehaviour && IsWanted(cell))
        {
            // The legs of the move are added up and multiplied by the width: a wanted artifact two
            // cells wide that travels three squares earns 2.5 × 3 × 2 = 15.
            var rows = move.MoveDataList.Sum(leg => leg.StartCoordinates.DistanceTo(leg.TargetCoordinates));
            _progress += WantedRow * rows * cells.GetCellInfo(cell.CellType).Width;
        }
    }

    private static float HitValue(DestructibleBehaviour blocker) =>
        blocker is DestructibleByExplosionsBehaviour ? WantedExplosionHit : WantedHit;

    /// <returns>0 when no goal stands on the board.</returns>
    private int DistanceToWanted(CellCoordinates square) => _wantedSquares.Count == 0 ? 0 : _wantedSquares.Min(square.DistanceTo);

    /// <summary>
    /// Asks for both goals, because a cell may count when it is destroyed or when it is merely
    /// changed. Survey never stores NoGoal, so a cell that maps to it is not wanted.
    /// </summary>
    private bool IsWanted(CellModel cell) =>
        _wanted.ContainsKey(LevelGoalsTracker.GetGoalForDestroyedCell(cell.CellType))
        || _wanted.ContainsKey(LevelGoalsTracker.GetGoalForUpdatedCell(cell, cell));

    /// <summary>
    /// Comparing with a missing cell asks which goal would count if the cover went away.
    /// </summary>
    private bool IsOverlayWanted(CellModel cell) =>
        cell.HasModifier
        && (_wanted.ContainsKey(LevelGoalsTracker.GetGoalForUpdatedCell(cell, CellModel.Missing))
            || _wanted.ContainsKey(goals.GetCustomGoalForModifier(cell.ModifierType)));
}
