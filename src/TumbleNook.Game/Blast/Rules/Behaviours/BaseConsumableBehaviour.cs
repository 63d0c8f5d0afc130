namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>The rules of a tool that the player uses during a level, at no cost in turns.</summary>
public abstract class BaseConsumableBehaviour(BoardServices board)
{
    public CellBehaviourProvider BehaviourProvider { get; internal set; } = null!;

    protected BoardServices Board { get; } = board;

    /// <summary>Its button was pressed. Unless it acts now, it waits for a tap.</summary>
    public virtual void StartUsing(TurnContext turn)
    {
    }

    /// <summary>Records what a tap on the board does, or marks the tap as a miss.</summary>
    public virtual void HandleCellClicked(TurnContext turn, CellChanges changes)
    {
    }

    /// <returns>Whether the overlay on the square, or else its piece, took the hit.</returns>
    protected bool AffectCell(
        TurnContext turn, CellChanges changes, CellCoordinates anchor, int distance, CellUpdateReason reason) =>
        Board.CellsHelper.GetCell(anchor) is { IsMissing: false } cell
        && (BehaviourProvider.GetModifierBehaviour(cell.ModifierType).RemoveByConsumable(turn, changes, anchor, distance, reason)
            || BehaviourProvider.GetBehaviour(cell.CellType).RemoveByConsumable(turn, changes, anchor, distance, reason));
}
