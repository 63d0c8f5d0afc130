/*
 * Resolves a tap on a colour piece by destroying its same-type group, or marks a miss when the
 * group is too small. SpecialFor turns the group size into an optional special piece.
 * GetSpecialCellInfo uses the same lookup, so for an unlocked cell it announces what a tap would
 * create.
 */
namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>A colour piece. Two or more go together, and a large group leaves a special piece where it was tapped.</summary>
public sealed class SimpleCellBehaviour(BoardServices board, NeighborFinder neighborFinder, CellGenerator generator)
    : BaseFragileCellBehaviour(board)
{
    private const int SmallestGroup = 2;

    public override void HandleCellClicked(TurnContext turn, CellChanges changes)
    {
        var group = neighborFinder.GetSameTypeNeighbors(turn.Coordinates);
        turn.ClickedCellNeighbours = group.Count;
        if (group.Count < SmallestGroup)
        {
            // TurnCompleted stays unset here, so a miss does not cost a turn.
            turn.IsMissClick = true;
            return;
        }

        turn.TurnCompleted = true;
        foreach (var position in group)
            changes.DestroyCell(position, distance: 0);

        // The special goes on the tapped square, so it is created after the group has been
        // destroyed.
        if (SpecialFor(group.Count) is { } special)
            changes.CreateCell(turn.RawCoordinates, generator.CreateCell(special.CellType));
    }

    public override bool CanBeCollected(CellCoordinates position) =>
        neighborFinder.GetSameTypeNeighbors(position).Count >= SmallestGroup;

    public override SpecialCellInfo? GetSpecialCellInfo(CellModel cell, int neighborsCount) =>
        BehaviourProvider.IsUnlocked(cell) ? SpecialFor(neighborsCount) : null;

    private SpecialCellInfo? SpecialFor(int groupSize) =>
        Board.CellsDic.GetSpecialCellInfo(groupSize, Board.Model.LockedSpecials);
}
