/*
 * Hands the turn to the selected consumable's behaviour and commits its changes, doing nothing
 * without a consumable or off the board.
 */
namespace TumbleNook.Game.Blast.Rules.Operations;

public sealed class ApplyConsumableOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    public void Apply(TurnContext turn)
    {
        if (turn.SelectedConsumable is { } type && model.ContainsCell(turn.Coordinates))
        {
            behaviours.GetConsumableBehaviour(type).HandleCellClicked(turn, changes);
            changes.Commit(turn);
        }
    }
}
