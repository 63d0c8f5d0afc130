namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Gives up one of its goods at every hit and never runs out.</summary>
public sealed class CollectibleBehaviour(BoardServices board) : BaseReactingCellBehaviour(board)
{
    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        changes.NoticeHit(position, distance, reason, source: position);
        return true;
    }

    protected override void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes) =>
        changes.NoticeHit(position, distance);
}
