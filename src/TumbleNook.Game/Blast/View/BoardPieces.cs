/*
 * Keeps the board's views in step with the model: pieces and bubbles in two maps by square,
 * portals and second-tap frames in lists beside them. Build empties the pool's loans and the four
 * collections, then makes views anew from the model through CreateCell, CreateBubble and
 * CreatePortal. Between builds a caller adds single views with the same public methods, and
 * removes one by taking it off its map and calling Free. ShowSecondClick and HideSecondClick work
 * as a pair, because the frames shown by the first are remembered until the second returns them.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Modifiers;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View;

/// <summary>The pooled views on the board, by square. A large piece is listed under its anchor only.</summary>
public sealed class BoardPieces : Node
{
    private readonly CellsDic _cells;
    private readonly BoardGeometry _geometry;
    private readonly PrefabsPool _prefabsPool;
    /// <summary>
    /// Frames are plain nodes that don't carry their template, so they are kept apart from the
    /// piece views and freed with the template named outright.
    /// </summary>
    private readonly List<Node> _secondActionFrames = [];
    /// <summary>
    /// A list and not a map, so one square can hold several markers, such as the exit of one portal
    /// and the entrance of another.
    /// </summary>
    private readonly List<(CellCoordinates Square, PortalView View)> _portals = [];

    public BoardPieces(GameDictionary dictionary, BoardGeometry geometry, Instantiator instantiator) =>
        (_cells, _geometry, _prefabsPool) = (dictionary.CellsDic, geometry, new PrefabsPool(instantiator, this));

    public Dictionary<CellCoordinates, BaseCellView> Cells { get; } = [];

    public Dictionary<CellCoordinates, CellModifierView> Bubbles { get; } = [];

    /// <summary>Takes back every view, also those that were still on their way out, and shows the model as it is.</summary>
    public void Build(BlastModel model)
    {
        // The pool is asked, not the maps, because a view that is still animating its end may
        // already be off its map.
        _prefabsPool.FreeAllCreated();
        Cells.Clear();
        Bubbles.Clear();
        _portals.Clear();
        _secondActionFrames.Clear();

        // Board order, as the cells' own enumeration has it, without compiling that enumeration at the first build.
        foreach (var coordinates in model.Positions)
        {
            if (model.Cells[coordinates] is { IsPiece: true } cell)
                CreateCell(coordinates, cell);
        }

        if (model.CellModifiers.Count > 0)
        {
            foreach (var (coordinates, type) in model.CellModifiers)
                CreateBubble(coordinates, type);
        }
        foreach (var portal in model.LevelInfo.PortalsInfo)
        {
            // The edge moves only the height used for sorting, not the marker: half a square down
            // for an entrance, half a square up for an exit.
            CreatePortal(_cells.PortalEnterPrefab, portal.TopEnter, edge: -0.5f);
            CreatePortal(_cells.PortalExitPrefab, portal.BottomExit, edge: 0.5f);
        }
    }

    public BaseCellView CreateCell(CellCoordinates coordinates, CellModel cell)
    {
        var info = _cells.GetCellInfo(cell.CellType);
        var view = _prefabsPool.Obtain<BaseCellView>(info.CellViewPrefab);
        // Free needs the template that the view was made from. It can't be looked up from the kind
        // later, since AnimateChangeTo gives the same view another CellInfo.
        view.Prefab = info.CellViewPrefab;
        view.Position = _geometry.CalcCellPosition(coordinates, info);
        // Reads the position just set, so it has to follow it. Both come before Init, where a view
        // may already use its Position.
        view.OrderInLayer = BoardGeometry.SortingOrder(view.Position.Y);
        view.Init(coordinates, cell, info);
        // Replaces the square's entry without freeing a view that was there, so the caller has to
        // have dealt with that one.
        return Cells[coordinates] = view;
    }

    public CellModifierView CreateBubble(CellCoordinates coordinates, CellModifierType type)
    {
        var info = _cells.GetCellModifierInfo(type);
        var view = _prefabsPool.Obtain<CellModifierView>(info.ViewPrefab);
        view.Prefab = info.ViewPrefab;
        view.Position = _geometry.CalcCellPosition(coordinates);
        view.OrderInLayer = BoardGeometry.SortingOrder(view.Position.Y);
        view.Init(info);
        return Bubbles[coordinates] = view;
    }

    /// <summary>Returns the view to its pool. Taking it off the maps is the caller's business.</summary>
    public void Free(PieceView view) => _prefabsPool.Free(view, view.Prefab);

    /// <summary>Frames the offered pieces and dims all others.</summary>
    public void ShowSecondClick(IReadOnlySet<CellCoordinates> offered)
    {
        SetActive(offered.Contains);
        // An offered square without a piece listed under it gets no frame; the lookup of its
        // position would throw.
        foreach (var coordinates in offered.Where(Cells.ContainsKey))
        {
            var frame = _prefabsPool.Obtain<Node>(_cells.SecondActionFramePrefab);
            frame.Position = Cells[coordinates].Position;
            _secondActionFrames.Add(frame);
        }
    }

    public void HideSecondClick()
    {
        SetActive(_ => true);
        // The list is cleared right after, so a second call doesn't hand the same frames back
        // twice.
        _secondActionFrames.ForEach(frame => _prefabsPool.Free(frame, _cells.SecondActionFramePrefab));
        _secondActionFrames.Clear();
    }

    public void SetTutorialHighlight(IEnumerable<CellCoordinates> squares, bool highlighted)
    {
        foreach (var square in squares)
        {
            // Squares without a piece or bubble are passed over. A large piece reacts only if its
            // anchor is among the squares.
            Cells.GetValueOrDefault(square)?.TutorialHighlight = highlighted;
            Bubbles.GetValueOrDefault(square)?.TutorialHighlight = highlighted;
            foreach (var portal in _portals.Where(portal => portal.Square == square))
                portal.View.TutorialHighlight = highlighted;
        }
    }

    private void SetActive(Func<CellCoordinates, bool> isActive)
    {
        foreach (var (coordinates, view) in Cells)
            view.SetActive(isActive(coordinates));
        foreach (var (coordinates, view) in Bubbles)
            view.SetActive(isActive(coordinates));
    }

    private void CreatePortal(TemplateId template, CellCoordinates coordinates, float edge)
    {
        var marker = _prefabsPool.Obtain<PortalView>(template);
        marker.Position = _geometry.CalcCellPosition(coordinates);
        marker.OrderInLayer = BoardGeometry.SortingOrder(marker.Position.Y + edge);
        _portals.Add((coordinates, marker));
    }
}
