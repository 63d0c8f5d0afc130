/*
 * Keeps a counter in the cell's state that decides between two actions. A hit resets the counter
 * and destroys up to two random pieces of the target colour that carry no overlay. Each completed
 * turn raises the counter, and when it reaches the limit the monkey chains up to two free colour
 * pieces and starts again from 0. The monkey itself is not destroyed by hits.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// Throws away pieces of its colour when disturbed; left alone, it chains pieces. Its state counts the quiet turns.
/// </summary>
public sealed class MonkeyBehaviour(BoardServices board, CellType targetCellType) : BaseCellBehaviour(board)
{
    /// <summary>The end of the same turn counts this up to 0.</summary>
    public const int DisturbedState = -1;

    /// <summary>
    /// From state 0, turn ends give 1, 2 and 3, and the fourth places chains. A monkey disturbed
    /// during a turn goes from -1 to 0 at its end, so four more quiet turns must follow.
    /// </summary>
    public const int PlaceChainAtState = 4;

    private const int CellsToDestroyCount = 2;
    private const int ChainsToPlaceCount = 2;
    private const int UpdateCellsDistance = 10;

    public override void ReactToDestroyedCells(
        TurnContext turn, CellCoordinates position, DestroyedCells destroyed, CellChanges changes)
    {
        if (CellsHelper.GetDestroyedNeighbourDistance(position, destroyed) is { } distance)
        {
            SetState(position, DisturbedState, distance, CellUpdateReason.None, changes);
            DestroyTargetCells(position, distance, changes);
        }
    }

    public override void HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes)
    {
        SetState(hit.Coordinates, DisturbedState, 0, CellUpdateReason.None, changes);
        DestroyTargetCells(hit.Coordinates, hit.Distance, changes);
    }

    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        // A consumable completes no turn, so the state goes straight to 0 instead of
        // DisturbedState, which needs a turn end to bring it up to 0.
        SetState(position, 0, distance, reason, changes);
        DestroyTargetCells(position, distance, changes);
        return true;
    }

    protected override void OnHandleTurnComplete(TurnContext turn, CellCoordinates position, CellChanges changes)
    {
        var quietTurns = Model.GetCellModel(position).State + 1;
        var isBored = quietTurns >= PlaceChainAtState;
        changes.UpdateCell(position, 0, cell => cell with { State = isBored ? 0 : quietTurns });
        if (isBored)
            PlaceChains(position, changes);
    }

    private static void SetState(CellCoordinates monkey, int state, int distance, CellUpdateReason reason, CellChanges changes) =>
        changes.UpdateCell(monkey, distance, cell => cell with { State = state }, reason, monkey);

    private static CellModel Chain(CellModel cell) => cell with { ModifierType = ModifierType.Chain, ModifierState = 1 };

    private void DestroyTargetCells(CellCoordinates monkey, int distance, CellChanges changes)
    {
        var targets = Board.PickCells(CellsToDestroyCount, (_, cell) => !cell.HasModifier && cell.CellType == targetCellType);
        // The picks go one after another: a hit at distance 3 destroys them at 13 and 14.
        foreach (var (order, target) in targets.Index())
            changes.DestroyCell(target, distance + UpdateCellsDistance + order, CellUpdateReason.Monkey, monkey);
    }

    private void PlaceChains(CellCoordinates monkey, CellChanges changes)
    {
        foreach (var (order, target) in Board.PickCells(ChainsToPlaceCount, (_, cell) => Model.IsFreeSimpleCell(cell)).Index())
            changes.UpdateCell(target, UpdateCellsDistance + order, Chain, CellUpdateReason.Monkey, monkey);
    }
}
