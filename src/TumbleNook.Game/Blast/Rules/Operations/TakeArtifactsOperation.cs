namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Takes off the board the pieces that have reached the edge at which they are collected.</summary>
public sealed class TakeArtifactsOperation(BlastModel model, CellBehaviourProvider behaviours, CellChanges changes)
{
    private Edge[] _edges = [];

    // A portal is an edge too, for a piece that is too large to pass through it.
    public void Init() => _edges =
    [
        .. CoordinatesCalculator.GetBottomEndCoordinates(model).Select(end => new Edge(end, AtTop: false, HasPortal: false)),
        .. model.LevelInfo.PortalsInfo.Select(portal => new Edge(portal.TopEnter, AtTop: false, HasPortal: true)),
        .. CoordinatesCalculator.GetTopEndCoordinates(model).Select(end => new Edge(end, AtTop: true, HasPortal: false)),
        .. model.LevelInfo.PortalsInfo.Select(portal => new Edge(portal.BottomExit, AtTop: true, HasPortal: true)),
    ];

    public void Apply(TurnContext turn)
    {
        foreach (var edge in _edges)
        {
            var anchor = model.GetMainCellCoordinates(edge.Square);
            if (IsCollected(model.GetCellModel(anchor), edge))
            {
                changes.DestroyCell(anchor, distance: 0);
                changes.Commit(turn);
            }
        }
    }

    private bool IsCollected(CellModel cell, Edge edge)
    {
        var behaviour = behaviours.GetBehaviour(cell.CellType);
        var belongsHere = edge.AtTop
            ? behaviour.CollectWhenAtTop(cell, edge.HasPortal)
            : behaviour.CollectWhenAtBottom(cell, edge.HasPortal);
        return belongsHere && behaviours.IsUnlocked(cell);
    }

    private readonly record struct Edge(CellCoordinates Square, bool AtTop, bool HasPortal);
}
