/*
 * Groups the steps of a tap into phases that share one turn. Init must run for each new board
 * before anything moves, because the movement, refill and collection steps cache its columns and
 * edges. ApplyBeforeMove, MoveAndRefill and ApplyAfterMove then follow in that order, while the
 * remaining steps are called through their properties.
 */
namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>The steps of a tap, in the order in which they run.</summary>
public sealed record TurnOperations(
    HandleCellClickedOperation HandleCellClicked,
    ApplyConsumableOperation ApplyConsumable,
    HandleSecondActionOperation HandleSecondAction,
    UpdateAdjacentCellsOperation UpdateAdjacentCells,
    HandleChainReactionOperation HandleChainReaction,
    UpdateCellModifiersOperation UpdateCellModifiers,
    UpdateModifierOperation UpdateModifier,
    UpdateCellsOperation UpdateCells,
    MoveCellsUpOperation MoveCellsUp,
    MoveCellsDownOperation MoveCellsDown,
    SpawnNewCellsOperation SpawnNewCells,
    TakeArtifactsOperation TakeArtifacts,
    OnTunEndCellsOperation OnTurnEnd)
{
    /// <summary>Learns the shape of a new level's board.</summary>
    public void Init()
    {
        MoveCellsDown.Init();
        MoveCellsUp.Init();
        SpawnNewCells.Init();
        TakeArtifacts.Init();
    }

    public void ApplyBeforeMove(TurnContext turn)
    {
        // Reactions must precede the chain, which adds its own destructions to the list they read;
        // bubbles come after it, so that pieces destroyed by explosions count too.
        UpdateAdjacentCells.Apply(turn);
        HandleChainReaction.Apply(turn);
        UpdateCellModifiers.Apply(turn);
        if (turn.TurnCompleted)
        {
            UpdateModifier.ApplyBeforeMove(turn);
            UpdateCells.Apply(turn);
        }
    }

    public void MoveAndRefill(TurnContext turn)
    {
        // Refilling comes last because it fills whatever the moves left empty at the head of each
        // column.
        MoveCellsUp.Apply(turn);
        MoveCellsDown.Apply(turn);
        SpawnNewCells.Apply(turn);
    }

    public void ApplyAfterMove(TurnContext turn, TurnContext accumulator)
    {
        if (turn.TurnCompleted)
        {
            UpdateModifier.ApplyAfterMove(turn);
            UpdateCells.ApplyAfterMove(turn, accumulator);
        }
    }
}
