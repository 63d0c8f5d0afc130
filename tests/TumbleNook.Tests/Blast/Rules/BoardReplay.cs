/*
 * Rebuilds a board from its actions and compares it with the live model. The constructor copies
 * the start layout, so it has to run before the first action, and Apply then needs every action
 * once and in order. Pieces are stored at their anchors only; AssertEqualsModel spreads them over
 * their footprints before comparing. Impossible actions fail at once, through an assertion or
 * through a dictionary that refuses a duplicate key.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tests.Blast.Rules;

/// <summary>
/// A board kept the way a view keeps it: from the start layout and the actions alone. It objects to any that makes no sense.
/// </summary>
public sealed class BoardReplay(BlastModel model, CellsDic cells)
{
    /// <summary>
    /// Covered squares of a large piece are left out by IsPiece, because they follow from the
    /// anchor and the footprint.
    /// </summary>
    private readonly Dictionary<CellCoordinates, CellModel> _pieces =
        model.Cells.Where(square => square.Value.IsPiece).ToDictionary();

    /// <summary>
    /// Only positions are kept, so the comparison covers where bubbles are and not their state.
    /// </summary>
    private readonly HashSet<CellCoordinates> _bubbles = [.. model.CellModifiers.Keys];

    public void Apply(IBlastAction action)
    {
        // Actions without a case here change neither pieces nor bubbles in this copy and are
        // passed over.
        switch (action)
        {
            case BlastActionUpdateCells updates:
                // The action also states the old piece, which must match the one held here. The
                // update after a move carries no such check.
                Each(updates.Cells, update => Assert.Equal(update.OldModel, Replace(update.Coordinates, update.CellModel)));
                break;
            case BlastActionUpdateAfterMovingCells updates:
                Each(updates.Cells, update => Replace(update.Coordinates, update.CellModel));
                break;
            case BlastActionDestroyCells destroyed:
                Each(destroyed.Cells, cell => Assert.Equal(cell.CellModel, Take(cell.Coordinates)));
                break;
            case BlastActionSpawnCells spawned:
                // Add throws if the target is occupied, so a piece cannot appear on top of
                // another.
                Each(spawned.Cells, cell => _pieces.Add(cell.TargetCoordinates, cell.CellModel));
                break;
            case BlastActionMoveCells moves:
                // Moves are applied one by one, so the order in the list counts: in a falling
                // column, (0,1) to (0,0) must come before (0,2) to (0,1), or the target is still
                // taken.
                Each(moves.Cells, move => _pieces.Add(move.TargetCoordinates, Take(move.StartCoordinates)));
                break;
            case BlastActionCreateModifiers bubbles:
                Each(bubbles.Cells, bubble => Assert.True(_bubbles.Add(bubble.Coordinates), "A square got a second bubble."));
                break;
            case BlastActionDestroyModifiers bubbles:
                Each(bubbles.Cells, bubble => Assert.True(_bubbles.Remove(bubble.Coordinates), "There was no bubble to pop."));
                break;
            case BlastActionPlaceBooster booster:
                Replace(booster.Coordinates, booster.CellModel);
                break;
            case BlastActionShuffleCells shuffle:
                Each(shuffle.Cells.Zip(shuffle.CellModels), square => Replace(square.First, square.Second));
                break;
        }
    }

    /// <summary>Draws every piece whole, so a large one that is torn, overlapped or over a hole in the model fails too.</summary>
    public void AssertEqualsModel()
    {
        Dictionary<CellCoordinates, CellModel> squares = [];
        foreach (var (anchor, piece) in _pieces)
        {
            foreach (var offset in cells.Footprint(piece.CellType))
            {
                var part = new CellModel(CellType.MultiBlockPart, MultiBlockCellUtils.OffsetToState(offset.X, offset.Y));
                // The anchor keeps the real piece and each other square gets a part whose state
                // encodes its offset. Add throws where two footprints overlap.
                squares.Add(anchor + offset, offset == default ? piece : part);
            }
        }

        Assert.DoesNotContain(squares.Keys, position => !model.ContainsCell(position));
        // A square on which nothing was drawn yields the default value, so the model has to hold
        // that value there as well.
        Assert.DoesNotContain(model.Cells, square => square.Value != squares.GetValueOrDefault(square.Key));
        Assert.True(_bubbles.SetEquals(model.CellModifiers.Keys), "The bubbles differ.");
    }

    private static void Each<T>(IEnumerable<T> records, Action<T> apply) => records.ToList().ForEach(apply);

    private CellModel Take(CellCoordinates position)
    {
        Assert.True(_pieces.Remove(position, out var piece), $"No piece stands at {position}.");
        return piece;
    }

    /// <summary>
    /// Going through Take makes this fail on an empty square, so an update can never create a
    /// piece.
    /// </summary>
    private CellModel Replace(CellCoordinates position, CellModel piece)
    {
        var old = Take(position);
        _pieces[position] = piece;
        return old;
    }
}
