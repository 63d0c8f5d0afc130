namespace TumbleNook.Game.Blast.Rules;

// In these records a distance is a rank in time, not a length: the view delays a change in proportion to it.
// A source is the square of the piece that caused the change, (0, 0) when there is none.

/// <summary>A square hit by an explosion.</summary>
public readonly record struct AffectedCellData(CellCoordinates Coordinates, int Distance);

/// <summary>A piece removed, as it was just before.</summary>
public readonly record struct CellToDestroyData(
    CellCoordinates Coordinates,
    CellModel CellModel,
    int Distance = 0,
    CellUpdateReason Reason = CellUpdateReason.None,
    CellCoordinates Source = default,
    LevelGoalType ReachedGoalType = LevelGoalType.NoGoal);

/// <summary>
/// A piece changed in place; with equal models, a notice that it was hit.
/// <paramref name="CompensateMove"/> asks the receiver to follow the moves sent along to find the piece.
/// </summary>
public readonly record struct CellToUpdateData(
    CellCoordinates Coordinates,
    CellModel OldModel,
    CellModel CellModel,
    int Distance = 0,
    CellUpdateReason Reason = CellUpdateReason.None,
    CellCoordinates Source = default,
    LevelGoalType ReachedGoalType = LevelGoalType.NoGoal,
    bool CompensateMove = false);

public readonly record struct CellModifierToCreateData(
    CellCoordinates Coordinates, CellModifierType CellModifierType, CellUpdateReason Reason, CellCoordinates SourceCoordinates);

public readonly record struct CellModifierToDestroyData(
    CellCoordinates Coordinates,
    CellModifierType CellModifierType,
    int Distance,
    CellUpdateReason Reason = CellUpdateReason.None,
    CellCoordinates Source = default,
    LevelGoalType ReachedGoalType = LevelGoalType.NoGoal);

/// <summary>One straight leg of a move.</summary>
public readonly record struct CellMoveData(CellCoordinates StartCoordinates, CellCoordinates TargetCoordinates);

/// <summary>
/// One piece's move. Each portal on the way ends a leg one square past it and begins the next at its other end.
/// </summary>
public sealed record ComplexCellMoveData(IReadOnlyList<CellMoveData> MoveDataList)
{
    public CellCoordinates StartCoordinates => MoveDataList[0].StartCoordinates;

    public CellCoordinates TargetCoordinates => MoveDataList[^1].TargetCoordinates;

    public ComplexCellMoveData Then(ComplexCellMoveData next) => new([.. MoveDataList, .. next.MoveDataList]);
}

/// <summary>A new piece and the way it takes to its square.</summary>
public sealed record NewCellData(CellModel CellModel, IReadOnlyList<CellMoveData> MoveDataList)
{
    /// <summary>A piece that appears in place.</summary>
    public NewCellData(CellModel cellModel, CellCoordinates position)
        : this(cellModel, [new CellMoveData(position, position)])
    {
    }

    public CellCoordinates SpawnCoordinates => MoveDataList[0].StartCoordinates;

    public CellCoordinates TargetCoordinates => MoveDataList[^1].TargetCoordinates;

    public bool NeedMove => MoveDataList is [var first, ..] && first.StartCoordinates != first.TargetCoordinates;
}
