namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// The rules of a kind of overlay. It hears of every event before its piece does, and answers true to keep the event
/// for itself. As it stands, this one locks its piece for good.
/// </summary>
public class BaseModifierBehaviour(BoardServices board)
{
    protected BoardServices Board { get; } = board;

    /// <summary>Whether the piece underneath may be tapped or collected.</summary>
    public virtual bool CanBeCollected(CellModel cell) => false;

    public virtual bool IgnoreGravity(CellModel cell) => Board.CellsDic.GetModifierInfo(cell.ModifierType).IgnoreGravity;

    public virtual bool ReactToDestroyedCells(CellCoordinates position, DestroyedCells destroyed, CellChanges changes) => true;

    public virtual bool HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes) => true;

    public virtual bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason) => false;

    public virtual void UpdateBeforeMove(TurnContext turn, CellCoordinates position, CellChanges changes)
    {
    }

    public virtual void UpdateAfterMove(TurnContext turn, CellCoordinates position, CellChanges changes)
    {
    }

    public virtual void OnTurnEnd(CellCoordinates position, CellModel cell)
    {
    }
}

/// <summary>For pieces with no overlay: lets everything through.</summary>
public sealed class EmptyModifierBehaviour(BoardServices board) : BaseModifierBehaviour(board)
{
    public override bool CanBeCollected(CellModel cell) => true;

    public override bool IgnoreGravity(CellModel cell) => false;

    public override bool ReactToDestroyedCells(CellCoordinates position, DestroyedCells destroyed, CellChanges changes) => false;

    public override bool HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes) => false;
}
