namespace TumbleNook.Engine.Drawing;

/// <param name="Matrix">From a node's units to pixels of the screen, y down.</param>
internal readonly record struct PaintState(Matrix3x2 Matrix, Color Tint, bool Grey)
{
    public PaintState Nested(Node node) => Nested(node.PosedMatrix, node.PosedTint, node.Grey);

    public PaintState Nested(Matrix3x2 matrix, Color tint, bool grey) => new(matrix * Matrix, tint * Tint, grey || Grey);
}
