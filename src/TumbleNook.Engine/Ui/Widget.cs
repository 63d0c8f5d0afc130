namespace TumbleNook.Engine.Ui;

/// <summary>A node with a box. By itself it draws nothing and serves as a frame for anchored children.</summary>
public class Widget : Node
{
    public Widget()
    {
    }

    public Widget(float width, float height) => Size = new Vector2(width, height);

    /// <summary>Pictures are rasterised for their size, so animate <see cref="Node.Scale"/> rather than this.</summary>
    public Vector2 Size { get; set => SetLayout(ref field, value); }

    /// <summary>The point of the box that it scales and turns about, as a share of its size.</summary>
    public Vector2 Pivot { get; set => SetLayout(ref field, value); } = Anchor.Center;

    /// <summary>
    /// Lays this point of the box on the same point of the parent's box, and takes the widget out of a parent's row,
    /// column or grid. Without an anchor the pivot lies on the parent's pivot.
    /// </summary>
    public Vector2? AnchorPoint { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// Makes the box follow the parent's, less these margins, and takes it out of a parent's row, column or grid.
    /// </summary>
    public Insets? Stretch { get; set => SetLayout(ref field, value); }

    /// <summary>The pointer stops here. Pictures and texts let it through unless told otherwise.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Descendants are drawn and hit only inside the box.</summary>
    public bool Masks { get; set; }

    /// <summary>The box in the widget's own units.</summary>
    public Rect Rect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>The box in the units of its camera.</summary>
    public Rect WorldRect
    {
        get
        {
            var matrix = WorldMatrix;
            return Rect.Transformed(matrix);
        }
    }

    /// <summary>Whether a point in the widget's own units hits it.</summary>
    public virtual bool Contains(Vector2 point) => Rect.Contains(point);

    /// <summary>Lays the child's box inside <paramref name="cell"/>, at the given share of the spare room.</summary>
    protected static void Place(Widget child, Rect cell, Vector2 anchor) =>
        child.LayoutOffset = cell.PointAt(anchor) + (child.Pivot - anchor) * child.Size;

    protected override void Arrange()
    {
        for (var i = 0; i < Children.Count; i++)
        {
            switch (Children[i])
            {
                case Widget { Stretch: { } margins } child:
                    child.Size = Rect.Size - margins.Total;
                    Place(child, Rect.Inset(margins), Anchor.Center);
                    break;
                case Widget { AnchorPoint: { } anchor } child:
                    Place(child, Rect, anchor);
                    break;
            }
        }
    }

    /// <summary>The setter of any property that sizes or places depend on.</summary>
    protected void SetLayout<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        InvalidateLayout();
    }
}
