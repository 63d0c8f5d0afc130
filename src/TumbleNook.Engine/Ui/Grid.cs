namespace TumbleNook.Engine.Ui;

/// <summary>
/// Lays its active children out in rows, left to right and top to bottom, and is as large as they are together.
/// Anchored and stretched children stay out of the flow, which suits backgrounds and badges.
/// </summary>
public class Grid(int columns, float spacing = 0) : Widget
{
    private readonly List<Widget> _cells = [];
    private Vector2 _contentSize;

    public Vector2 Spacing { get; set => SetLayout(ref field, value); } = new(spacing);

    public Insets Padding { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>Where a short row, a low cell and content below the minimum size go.</summary>
    public Vector2 Align { get; set => SetLayout(ref field, value); } = Anchor.Center;

    protected override void Measure()
    {
        _cells.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, AnchorPoint: null, Stretch: null } cell)
                _cells.Add(cell);
        }

        _contentSize = Vector2.Zero;
        for (var first = 0; first < _cells.Count; first = RowEnd(first))
        {
            var row = RowSize(first);
            _contentSize = new Vector2(Math.Max(_contentSize.X, row.X), _contentSize.Y + row.Y + (first > 0 ? Spacing.Y : 0));
        }

        Size = Vector2.Max(_contentSize + Padding.Total, MinSize);
    }

    protected override void Arrange()
    {
        base.Arrange();
        var room = Rect.Inset(Padding);
        var top = room.Max.Y - (room.Size.Y - _contentSize.Y) * (1 - Align.Y);
        for (var first = 0; first < _cells.Count; first = RowEnd(first))
        {
            var row = RowSize(first);
            var left = room.Min.X + (room.Size.X - row.X) * Align.X;
            for (var i = first; i < RowEnd(first); i++)
            {
                Place(_cells[i], new Rect(new Vector2(left, top - row.Y), new Vector2(left + _cells[i].Size.X, top)), Align);
                left += _cells[i].Size.X + Spacing.X;
            }

            top -= row.Y + Spacing.Y;
        }
    }

    private int RowEnd(int first) => first + Math.Min(columns, _cells.Count - first);

    private Vector2 RowSize(int first)
    {
        var size = new Vector2(-Spacing.X, 0);
        for (var i = first; i < RowEnd(first); i++)
            size = new Vector2(size.X + Spacing.X + _cells[i].Size.X, Math.Max(size.Y, _cells[i].Size.Y));
        return size;
    }
}

public class Row(float spacing = 0) : Grid(int.MaxValue, spacing);

public class Column(float spacing = 0) : Grid(1, spacing);
