/*
 * Walks the turn's destroyed pieces as a queue. Each piece's behaviour lists the squares it
 * affects, Hit lets the overlay or piece there queue changes, and the commit adds the new ones to
 * the turn, so that fresh destructions are reached later in the same walk. The distance map runs
 * through all steps: it filters out repeated changes and supplies the final distances.
 */
using System.Runtime.InteropServices;

namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>
/// Sets off the destroyed pieces, and those that they destroy in turn, breadth first.
/// A piece changes once per tap: a later hit can only bring that change forward in time.
/// </summary>
public sealed class HandleChainReactionOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    /// <summary>
    /// A key means that the square has already changed in this tap; the value is the smallest
    /// distance noted for it.
    /// </summary>
    private readonly Dictionary<CellCoordinates, int> _modifiedCellsDistance = [];
    private readonly HashSet<CellCoordinates> _alreadyHit = [];
    private readonly List<AffectedCellData> _affected = [];

    public void Apply(TurnContext turn)
    {
        if (turn.CellsToDestroy.Count == 0)
            return;

        FillStartDistances(turn);
        _alreadyHit.Clear();

        // The list grows while it is walked.
        for (var index = 0; index < turn.CellsToDestroy.Count; index++)
            DestroyAdditionalCells(turn, turn.CellsToDestroy[index]);

        SetCorrectDistances(turn);
    }

    private void FillStartDistances(TurnContext turn)
    {
        _modifiedCellsDistance.Clear();
        foreach (var destroyed in turn.CellsToDestroy)
            _modifiedCellsDistance[destroyed.Coordinates] = destroyed.Distance;

        foreach (var update in turn.CellsToUpdate)
            _modifiedCellsDistance[update.Coordinates] = update.Distance;
    }

    private void DestroyAdditionalCells(TurnContext turn, CellToDestroyData exploding)
    {
        _affected.Clear();
        behaviours.GetBehaviour(exploding.CellModel.CellType).HandleCellDestroyed(turn, exploding, _affected);
        if (_affected.Count == 0)
            return;

        // Turning squares into anchors makes hits on several squares of a large piece count as
        // one.
        foreach (var affected in _affected)
            Hit(turn, affected with { Coordinates = model.GetMainCellCoordinates(affected.Coordinates) });

        // Queued distances are measured from the exploding piece, so its own is added: 2 for the
        // piece and 3 for the change give 5. The map is read because it may hold a smaller value
        // than the entry.
        var startDistance = _modifiedCellsDistance[exploding.Coordinates];
        // The predicate also records the distance, so it has to run before the commit.
        // Destructions go first, and an update queued for the same square is then dropped as a
        // repeat.
        changes.CellsToDestroy.RemoveAll(destroyed => !NoteChange(destroyed.Coordinates, startDistance + destroyed.Distance));
        changes.CellsToUpdate.RemoveAll(update => !NoteChange(update.Coordinates, startDistance + update.Distance));
        changes.Commit(turn);
    }

    private void Hit(TurnContext turn, AffectedCellData hit)
    {
        if (!_alreadyHit.Add(hit.Coordinates))
            return;

        var cell = model.GetCellModel(hit.Coordinates);
        // The overlay is asked first, and the piece beneath is affected only if the overlay
        // returns false.
        if (!behaviours.GetModifierBehaviour(cell.ModifierType).HandleCellAffected(turn, hit, changes))
            behaviours.GetBehaviour(cell.CellType).HandleCellAffected(turn, hit, changes);
    }

    /// <returns>Whether this is the square's first change in the tap.</returns>
    private bool NoteChange(CellCoordinates position, int distance)
    {
        var isFirst = !_modifiedCellsDistance.TryGetValue(position, out var earlier);
        // With 5 noted earlier and 4 now, the square keeps 4 and the repeated change is refused.
        _modifiedCellsDistance[position] = isFirst ? distance : Math.Min(earlier, distance);
        return isFirst;
    }

    /// <summary>
    /// Entries committed during the chain still carry the distance from their own explosion, and
    /// earlier ones may have been undercut since, so both lists take their final values from the
    /// map.
    /// </summary>
    private void SetCorrectDistances(TurnContext turn)
    {
        foreach (ref var update in CollectionsMarshal.AsSpan(turn.CellsToUpdate))
            update = update with { Distance = _modifiedCellsDistance[update.Coordinates] };

        foreach (ref var destroyed in CollectionsMarshal.AsSpan(turn.CellsToDestroy))
            destroyed = destroyed with { Distance = _modifiedCellsDistance[destroyed.Coordinates] };
    }
}
