namespace TumbleNook.Game.Blast.Rules;

/// <summary>
/// Something that happened on the board. An action is a snapshot: it stays true after the model has moved on,
/// and the actions of a level, applied in order to its start layout, give the model.
/// </summary>
public interface IBlastAction;

/// <summary>Opens the actions of a tap on a piece.</summary>
public sealed record BlastActionTurnDone(CellType CellType, int NeighboursCount) : IBlastAction;

/// <summary>Pieces changed in place. <paramref name="MovingCells"/> are the moves that will follow in the same pass.</summary>
public sealed record BlastActionUpdateCells(
    IReadOnlyList<CellToUpdateData> Cells, IReadOnlyList<ComplexCellMoveData> MovingCells) : IBlastAction;

public sealed record BlastActionDestroyCells(IReadOnlyList<CellToDestroyData> Cells) : IBlastAction;

/// <summary>Either the special piece that a group left, or the pieces that drop in from above.</summary>
public sealed record BlastActionSpawnCells(IReadOnlyList<NewCellData> Cells) : IBlastAction;

public sealed record BlastActionCreateModifiers(IReadOnlyList<CellModifierToCreateData> Cells) : IBlastAction;

public sealed record BlastActionDestroyModifiers(IReadOnlyList<CellModifierToDestroyData> Cells) : IBlastAction;

/// <summary>Pieces rose and fell, listed so that a square is left before another move ends on it.</summary>
public sealed record BlastActionMoveCells(IReadOnlyList<ComplexCellMoveData> Cells) : IBlastAction;

/// <summary>Pieces changed once everything had come to rest.</summary>
public sealed record BlastActionUpdateAfterMovingCells(
    IReadOnlyList<CellToUpdateData> Cells, IReadOnlyList<ComplexCellMoveData> CellsToMove) : IBlastAction;

/// <summary>The rainbow charge to show.</summary>
public sealed record BlastActionChargeRainbow(int Amount) : IBlastAction;

/// <summary>
/// A colour piece was replaced by the rainbow of a full charge, or else by a booster that came with bought turns.
/// </summary>
public sealed record BlastActionPlaceBooster(
    CellCoordinates Coordinates, CellModel CellModel, bool FromRainbowCharge = false) : IBlastAction;

public sealed record BlastActionMissClick(CellCoordinates Coordinates) : IBlastAction;

/// <summary>The squares among which the next tap chooses.</summary>
public sealed record BlastActionShowSecondClick(IReadOnlySet<CellCoordinates> Coordinates) : IBlastAction;

public sealed record BlastActionHideSecondClick : IBlastAction;

/// <summary>The board was re-rolled: the squares of all colour pieces, and index for index what stands on them now.</summary>
public sealed record BlastActionShuffleCells(
    IReadOnlyList<CellCoordinates> Cells, IReadOnlyList<CellModel> CellModels) : IBlastAction;
