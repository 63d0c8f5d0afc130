/*
 * Answers each hit by placing up to two bubbles on random colour pieces, and is never destroyed by
 * the hit itself. Explosions and destroyed neighbours arrive through TakeHit; a consumable takes
 * its own path, which also reports the hit on the frog.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>Blows bubbles over colour pieces when disturbed.</summary>
public sealed class FrogBehaviour(BoardServices board) : BaseReactingCellBehaviour(board)
{
    private const int BubblesToPlaceCount = 2;

    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        PlaceBubbles(position, changes);
        changes.NoticeHit(position, distance, reason, source: position);
        return true;
    }

    protected override void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes) =>
        PlaceBubbles(position, changes);

    private void PlaceBubbles(CellCoordinates frog, CellChanges changes)
    {
        // The bubbles of another frog hit by the same blow are not on the board yet.
        var promised = changes.CellModifiersToCreate.ConvertAll(bubble => bubble.Coordinates);
        // Squares that already hold something are skipped as well as promised ones. If only one
        // square qualifies, one bubble is placed; if none does, nothing happens.
        var targets = Board.PickCells(BubblesToPlaceCount, (position, cell) =>
            CellsHelper.IsSimpleCell(cell) && Model.GetCellModifier(position) is null && !promised.Contains(position));
        foreach (var target in targets)
            changes.CreateCellModifier(target, CellModifierType.Bubble, CellUpdateReason.Frog, frog);
    }
}
