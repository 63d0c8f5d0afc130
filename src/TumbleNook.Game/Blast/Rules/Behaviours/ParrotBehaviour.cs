using System.Runtime.InteropServices;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>
/// When disturbed, waits until the pieces have come to rest and then paints some in its colour.
/// A consumable completes no turn, so a parrot that one disturbs waits for the next turn.
/// </summary>
public sealed class ParrotBehaviour(BoardServices board, IConsole console) : BaseReactingCellBehaviour(board)
{
    private readonly List<ReactedData> _reactedDatas = [];

    public override void OnLevelStart() => _reactedDatas.Clear();

    public override void OnCellsMoved(TurnContext accumulator)
    {
        foreach (ref var reacted in CollectionsMarshal.AsSpan(_reactedDatas))
            reacted = reacted with { CellCoordinates = accumulator.FollowMoves(reacted.CellCoordinates) };
    }

    /// <summary>The first parrot asked acts for all of them.</summary>
    public override void UpdateAfterMove(TurnContext turn, TurnContext accumulator, CellCoordinates position, CellChanges changes)
    {
        foreach (var (parrot, distance) in _reactedDatas)
        {
            if (!HoldsParrot(parrot))
            {
                console.Warning($"ParrotBehaviour @UpdateAfterMove: no parrot stands at {parrot} any more, so it paints nothing");
                continue;
            }

            var cell = Model.GetCellModel(parrot);
            changes.CellsToUpdateAfterMove.Add(new CellToUpdateData(parrot, cell, cell, CompensateMove: true));
            ChangeTargetCells(turn, parrot, distance, changes);
        }

        _reactedDatas.Clear();
    }

    protected override void TakeHit(CellCoordinates position, int distance, CellUpdateReason reason, CellChanges changes) =>
        _reactedDatas.Add(new ReactedData(position, distance));

    /// <summary>
    /// A remembered parrot is followed through every move, so this fails only if its square was changed some other way;
    /// without it, the lookup of the parrot's settings would stop the tap with the board half changed.
    /// </summary>
    private bool HoldsParrot(CellCoordinates position) =>
        Model.ContainsCell(position)
        && Model.GetCellModel(position).CellType is var type
        && Board.CellsDic.HasCellInfo(type)
        && Board.CellsDic.GetCellInfo(type).BehaviourType == CellBehaviourType.Parrot;

    private void ChangeTargetCells(TurnContext turn, CellCoordinates parrot, int distance, CellChanges changes)
    {
        var type = Model.GetCellModel(parrot).CellType;
        var customInfo = Board.CellsDic.GetCustomCellInfo(type);
        if (customInfo is not ParrotCustomCellInfo info)
        {
            console.Error($"CustomInfo is not ParrotCustomCellInfo ({parrot}){type}: {customInfo}");
            return;
        }

        var excluded = turn.CellsToUpdate.Concat(turn.CellsToUpdateAfterMove).Select(update => update.Coordinates).ToHashSet();
        var candidates = Board.FindCells((position, cell) =>
            cell.CellType != info.TargetType && Model.IsFreeSimpleCell(cell) && !excluded.Contains(position));
        var targets = candidates.GetRandom(Board.Random, info.CellsToChangeCount, removeDuplicates: true);
        foreach (var (order, target) in targets.Index())
        {
            var cell = Model.GetCellModel(target);
            var painted = cell with { CellType = info.TargetType };
            changes.CellsToUpdateAfterMove.Add(
                new(target, cell, painted, distance + info.UpdateCellsDistance + order, CellUpdateReason.Parrot, parrot));
        }
    }

    private readonly record struct ReactedData(CellCoordinates CellCoordinates, int Distance);
}
