namespace TumbleNook.Engine.Scenes;

// Where a node is and how it is drawn. X runs right and y up; angles are degrees, counter-clockwise.
public partial class Node
{
    private bool _layoutDirty = true;

    /// <summary>The offset from where the parent's layout puts the node; without a layout, from the parent's origin.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>Multiplied into the node and all its descendants.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplied into the node and all its descendants, on top of the tint's own alpha.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Draws the node and its descendants without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>When set, the subtree leaves the tree's drawing order, and any mask, and is sorted within its camera.</summary>
    public Sorting? Sorting { get; set; }

    /// <summary>Lets the pointer pass through the node and all its descendants.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The place in the units of the node's camera. Every canvas has the same units.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            EnsureLayout();
            if (Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
                Position = Vector2.Transform(value, toParent) - LayoutOffset;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            var matrix = LocalMatrix;
            for (var node = Parent; node != null; node = node.Parent)
                matrix *= node.LocalMatrix;
            return matrix;
        }
    }

    /// <summary>The place in pixels from the screen's lower left corner.</summary>
    public Vector2 ScreenPosition
    {
        get => OwnCamera.WorldToScreen(WorldPosition);
        set => WorldPosition = OwnCamera.ScreenToWorld(value);
    }

    /// <summary>What a clip adds to the transform. It is only seen: positions and hit tests ignore it.</summary>
    internal Pose? Pose { get; set; }

    internal Vector2 LayoutOffset { get; set; }

    internal Matrix3x2 LocalMatrix => Compose(Position + LayoutOffset, Rotation, Scale);

    internal Matrix3x2 PosedMatrix => Pose is { } pose
        ? Compose(Position + LayoutOffset + pose.Offset, Rotation + pose.Rotation, Scale * pose.Scale)
        : LocalMatrix;

    /// <summary>Where the node stands, at its own size: as it will be drawn once it has popped in.</summary>
    internal Matrix3x2 UnscaledMatrix => Compose(Position + LayoutOffset, Rotation, Vector2.One);

    internal Color PosedTint => Tint.WithAlpha(Tint.A * Alpha * (Pose?.Alpha ?? 1));

    private Camera OwnCamera => Closest<Camera>() ?? throw new InvalidOperationException($"{this} is under no camera.");

    /// <summary>A screen point in this node's own units; not a number while the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var toLocal);
        return Vector2.Transform(OwnCamera.ScreenToWorld(screenPoint), toLocal);
    }

    /// <summary>Brings sizes and places up to date now instead of at the end of the frame.</summary>
    public void EnsureLayout() => _stage?.Layout();

    internal void Paint(Painter painter) => Draw(painter);

    internal void MeasureTree()
    {
        if (!_layoutDirty)
            return;
        foreach (var child in _children)
            child.MeasureTree();
        Measure();
    }

    internal void ArrangeTree()
    {
        if (!_layoutDirty)
            return;
        Arrange();
        foreach (var child in _children)
            child.ArrangeTree();
        _layoutDirty = false;
    }

    protected void InvalidateLayout()
    {
        for (var node = this; node != null; node = node.Parent)
            node._layoutDirty = true;
    }

    /// <summary>Takes a size from the content. Children have been measured.</summary>
    protected virtual void Measure()
    {
    }

    /// <summary>Places the children. The node's own size is final.</summary>
    protected virtual void Arrange()
    {
    }

    /// <summary>Draws the node itself, in its own units, behind its children.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    private static Matrix3x2 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(degrees));
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }
}
