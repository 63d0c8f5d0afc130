/*
 * Draws an overlay as one sub-view for each square of its piece, and picks the sprites of each
 * from the set of neighbours that carry the same modifier type in the model. OnInit builds the
 * sub-views, so it has to run before the first Redraw, as the base class's Init makes sure. A
 * redraw touches this view alone; appearing, going and moving therefore also return the
 * surrounding squares, and the caller passes the word to the overlays there.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>A spreading overlay, drawn so that it joins its neighbours of the same kind into one sheet.</summary>
public sealed class JellyModifierView(CellViewServices services) : BaseModifierView(services)
{
    /// <summary>
    /// The eight squares around one, with y growing upwards. Each has a bit of its own, so that any
    /// mix of neighbours fits in one value.
    /// </summary>
    private static readonly (CellCoordinates Offset, NeighbourEnum Bit)[] Around =
    [
        (new(-1, -1), NeighbourEnum.LeftBottom), (new(-1, 0), NeighbourEnum.Left), (new(-1, 1), NeighbourEnum.LeftTop),
        (new(0, -1), NeighbourEnum.Bottom), (new(0, 1), NeighbourEnum.Top),
        (new(1, -1), NeighbourEnum.RightBottom), (new(1, 0), NeighbourEnum.Right), (new(1, 1), NeighbourEnum.RightTop),
    ];

    private readonly List<SubCell> _subCells = [];

    // A wobble would tear the sheet.
    public override bool CanReactOnMiss => false;

    public override bool CanReactOnMoveEnd => false;

    public override void Redraw(CellCoordinates coordinates) => Render(local => GetJellyNeighbours(coordinates + local));

    public override void UpdateSpecial(CellCoordinates coordinates, ModifierUpdateData data)
    {
        if (data is JellyModifierUpdateData)
            Redraw(coordinates);
    }

    /// <summary>While it travels it joins nothing.</summary>
    public override IEnumerable<(CellCoordinates, CellCoordinates[])> UpdateBeforeAnimateMove(IReadOnlyList<CellMoveData> legs)
    {
        Render(_ => NeighbourEnum.None);
        // Only the first start and the last target are named: a path A to B to C is told to the
        // neighbours of A with the sources A and C.
        return LikeNeighbours(legs[0].StartCoordinates, [legs[0].StartCoordinates, legs[^1].TargetCoordinates]);
    }

    public override IEnumerable<(CellCoordinates, CellCoordinates[])> UpdateAfterAnimateMove(IReadOnlyList<CellMoveData> legs)
    {
        var target = legs[^1].TargetCoordinates;
        Redraw(target);
        return LikeNeighbours(target, [target]);
    }

    protected override void OnInit(CellInfo cellInfo)
    {
        for (var x = 0; x < cellInfo.Width; x++)
        {
            for (var y = 0; y < cellInfo.Height; y++)
            {
                // Centres the squares on the piece: a width of 2 gives x of -0.5 and 0.5, a width
                // of 1 gives 0.
                var sub = Add(new JellyModifierSubCellView()).At(x - (cellInfo.Width - 1) / 2f, y - (cellInfo.Height - 1) / 2f);
                _subCells.Add(new SubCell(new CellCoordinates(x, y), sub));
            }
        }
    }

    /// <summary>
    /// Old and new model are the same cell, so ModifierSlot sees no change of type and merely
    /// redraws. Neighbours with another kind of modifier are told as well.
    /// </summary>
    protected override IReadOnlyList<CellToUpdateData> NoticesAround(CellCoordinates coordinates) =>
    [
        .. from neighbour in Around
           let square = coordinates + neighbour.Offset
           let cell = Services.Model.Cells.GetValueOrDefault(square)
           where cell.HasModifier
           select new CellToUpdateData(square, cell, cell),
    ];

    private IEnumerable<(CellCoordinates, CellCoordinates[])> LikeNeighbours(CellCoordinates centre, CellCoordinates[] sources) =>
        Around.Select(neighbour => centre + neighbour.Offset).Where(Joins).Select(square => (square, sources));

    private NeighbourEnum GetJellyNeighbours(CellCoordinates square) =>
        Around.Where(neighbour => Joins(square + neighbour.Offset))
            .Aggregate(NeighbourEnum.None, (bits, neighbour) => bits | neighbour.Bit);

    /// <summary>
    /// Asks the model and not the views, so a neighbour counts as soon as the model holds it,
    /// whatever is on screen.
    /// </summary>
    private bool Joins(CellCoordinates square) =>
        Services.Model.Cells.GetValueOrDefault(square) is { IsMissing: false } cell
            && cell.ModifierType == CellModel.ModifierType;

    private void Render(Func<CellCoordinates, NeighbourEnum> neighboursOf)
    {
        // Info of another kind becomes null here, and the sub-view then draws default sprites.
        foreach (var (local, sub) in _subCells)
            sub.UpdateSprite(CustomInfo as JellyModifierInfo, neighboursOf(local));
    }

    private readonly record struct SubCell(CellCoordinates LocalCoordinates, JellyModifierSubCellView Sub);
}
