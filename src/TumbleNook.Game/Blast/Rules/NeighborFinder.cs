namespace TumbleNook.Game.Blast.Rules;

/// <summary>Finds the group of like pieces around a square. Each user has its own finder.</summary>
public sealed class NeighborFinder(BlastModel model, CellsHelper cellsHelper)
{
    private readonly HashSet<CellCoordinates> _ignored = [];
    private readonly HashSet<CellCoordinates> _visited = [];
    private readonly List<CellCoordinates> _group = [];

    /// <summary>
    /// The anchors of the connected pieces with the same type and overlay, nearest first and the start included.
    /// The next search overwrites the list.
    /// </summary>
    public IReadOnlyList<CellCoordinates> GetSameTypeNeighbors(CellCoordinates start)
    {
        _group.Clear();
        var anchor = model.GetMainCellCoordinates(start);
        if (!IsValidCell(anchor))
            return _group;

        var key = model.GetCellModel(anchor);
        var ring = cellsHelper.GetNeighboursOffsets(key.CellType);
        _visited.Clear();
        _visited.Add(anchor);
        _group.Add(anchor);

        // The result doubles as the search's queue.
        for (var next = 0; next < _group.Count; next++)
        {
            foreach (var offset in ring)
            {
                var neighbour = model.GetMainCellCoordinates(_group[next] + offset);
                if (IsValidCell(neighbour) && IsLike(model.GetCellModel(neighbour), key) && _visited.Add(neighbour))
                    _group.Add(neighbour);
            }
        }

        return _group;
    }

    /// <summary>Makes searches treat the square as a hole, as while the piece bound for it is still falling.</summary>
    public void AddToIgnore(CellCoordinates position) => _ignored.Add(position);

    public void RemoveFromIgnore(CellCoordinates position) => _ignored.Remove(position);

    public bool IsValidCell(CellCoordinates position) => model.ContainsCell(position) && !_ignored.Contains(position);

    private static bool IsLike(CellModel cell, CellModel key) =>
        cell.CellType == key.CellType && cell.ModifierType == key.ModifierType;
}
