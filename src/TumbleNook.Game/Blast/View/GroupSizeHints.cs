using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View;

/// <summary>Keeps every piece told the size of its group, so that it can show what a tap would leave behind.</summary>
public sealed class GroupSizeHints(BlastModel model, NeighborFinder neighborFinder, BoardPieces pieces)
{
    private readonly HashSet<CellCoordinates> _visitedCoordinates = [];
    private readonly HashSet<CellCoordinates> _awaited = [];

    public bool NeedNeighborsUpdate { get; set; }

    /// <summary>The square belongs to no group until its piece has landed.</summary>
    public void Await(CellCoordinates square)
    {
        _awaited.Add(square);
        neighborFinder.AddToIgnore(square);
    }

    public void Land(CellCoordinates square)
    {
        _awaited.Remove(square);
        neighborFinder.RemoveFromIgnore(square);
        NeedNeighborsUpdate = true;
    }

    public void Reset()
    {
        foreach (var square in _awaited.ToArray())
            Land(square);
        UpdateCellNeighbors();
    }

    public void UpdateCellNeighbors()
    {
        NeedNeighborsUpdate = false;
        _visitedCoordinates.Clear();
        foreach (var position in model.Positions)
        {
            if (_visitedCoordinates.Contains(position) || !model.GetCellModel(position).IsPiece)
                continue;

            var group = neighborFinder.GetSameTypeNeighbors(position);
            for (var i = 0; i < group.Count; i++)
            {
                _visitedCoordinates.Add(group[i]);
                pieces.Cells.GetValueOrDefault(group[i])?.UpdateNeighborsCount(group.Count);
            }
        }
    }
}
