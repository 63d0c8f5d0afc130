namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// The rules of a kind of piece; by default it is inert. One instance serves all such pieces, so what a piece remembers
/// lives in its <see cref="CellModel"/>. A behaviour records its changes and never writes to the board.
/// A piece hears of a tap, a hit or a neighbour only if its overlay has let the event through.
/// </summary>
public abstract class BaseCellBehaviour(BoardServices board)
{
    public CellBehaviourProvider BehaviourProvider { get; internal set; } = null!;

    protected BoardServices Board { get; } = board;

    protected BlastModel Model => Board.Model;

    protected CellsHelper CellsHelper => Board.CellsHelper;

    public virtual void HandleCellClicked(TurnContext turn, CellChanges changes) => turn.IsMissClick = true;

    /// <summary>Whether a tap on the piece would do something.</summary>
    public virtual bool CanBeCollected(CellCoordinates position) => false;

    /// <summary>The special piece that a group of that many such pieces leaves.</summary>
    public virtual SpecialCellInfo? GetSpecialCellInfo(CellModel cell, int neighborsCount) => null;

    /// <summary>The piece is gone. If it explodes, it lists the squares it hits, with distances counted from itself.</summary>
    public virtual void HandleCellDestroyed(TurnContext turn, CellToDestroyData destroyed, List<AffectedCellData> affected)
    {
    }

    /// <summary>An explosion hits the piece.</summary>
    public virtual void HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes)
    {
    }

    /// <summary>A turn has been used up, and the pieces are about to move.</summary>
    public void HandleTurnComplete(TurnContext turn, CellCoordinates position, CellChanges changes)
    {
        var heldStill = CellsHelper.GetCell(position) is { HasModifier: true } cell
            && Board.CellsDic.GetModifierInfo(cell.ModifierType).customInfo is { CanUpdateCell: false };
        if (!heldStill)
            OnHandleTurnComplete(turn, position, changes);
    }

    /// <summary>The tap destroyed pieces, not necessarily near this one.</summary>
    public virtual void ReactToDestroyedCells(
        TurnContext turn, CellCoordinates position, DestroyedCells destroyed, CellChanges changes)
    {
    }

    /// <summary>The player chose one of the squares that this piece offered.</summary>
    public virtual void HandleSecondAction(TurnContext turn, CellChanges changes)
    {
    }

    /// <returns>Whether the piece took the hit.</returns>
    public virtual bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason) => false;

    public virtual bool CollectWhenAtBottom(CellModel cell, bool hasPortal) => false;

    public virtual bool CollectWhenAtTop(CellModel cell, bool hasPortal) => false;

    /// <summary>A turn has been used up, and the pieces have come to rest.</summary>
    public virtual void UpdateAfterMove(TurnContext turn, TurnContext accumulator, CellCoordinates position, CellChanges changes)
    {
    }

    public virtual void OnTurnEnd(CellCoordinates position, CellModel cell)
    {
    }

    /// <summary>Called once for the behaviour, not for each piece.</summary>
    public virtual void OnLevelStart()
    {
    }

    /// <summary>Called once for the behaviour with all the moves of a tap, whether or not the tap used up a turn.</summary>
    public virtual void OnCellsMoved(TurnContext accumulator)
    {
    }

    protected virtual void OnHandleTurnComplete(TurnContext turn, CellCoordinates position, CellChanges changes)
    {
    }
}

/// <summary>For empty squares and the parts of large pieces.</summary>
public sealed class EmptyCellBehaviour(BoardServices board) : BaseCellBehaviour(board);
