/*
 * Checks each destroyed piece's square for a cell modifier and queues its removal, at the piece's
 * distance, if the modifier's behaviour agrees.
 */
namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Pops the bubbles over destroyed pieces.</summary>
public sealed class UpdateCellModifiersOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    public void Apply(TurnContext turn)
    {
        foreach (var destroyed in turn.CellsToDestroy)
        {
            if (model.GetCellModifier(destroyed.Coordinates) is { } type
                && behaviours.GetCellModifierBehaviour(type)?.TryDestroy(destroyed) == true)
            {
                changes.DestroyCellModifier(destroyed.Coordinates, destroyed.Distance);
            }
        }

        // Committing after the loop leaves the turn's lists unchanged while they are walked.
        changes.Commit(turn);
    }
}
