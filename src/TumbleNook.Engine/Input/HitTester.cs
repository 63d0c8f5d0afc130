/*
 * Searches cameras from last to first, and each camera's draw order backwards, so the first hit is
 * the foremost. Hit then walks an entry's subtree with the point in that camera's world space,
 * trying children before their parent. The stage is laid out before any matrix is read.
 */
namespace TumbleNook.Engine.Input;

/// <summary>Finds the foremost widget that blocks the pointer at a screen point.</summary>
internal sealed class HitTester(Stage stage)
{
    private readonly DrawOrder _order = new();

    public Widget? At(Vector2 screenPoint, bool canvasesOnly)
    {
        stage.Layout();
        for (var i = stage.Cameras.Count - 1; i >= 0; i--)
        {
            var camera = stage.Cameras[i];
            if (canvasesOnly && camera is not Canvas)
                continue;
            var point = camera.ScreenToWorld(screenPoint);
            var entries = _order.Of(camera);
            for (var j = entries.Length - 1; j >= 0; j--)
            {
                var parent = entries[j].Node.Parent!;
                if (!IsIgnored(parent) && Hit(entries[j].Node, parent.WorldMatrix, point) is { } hit)
                    return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// Hit starts at the entry's own node, so a flag on any ancestor has to be looked for here.
    /// </summary>
    private static bool IsIgnored(Node? node) => node != null && (node.IgnoresPointer || IsIgnored(node.Parent));

    private static Widget? Hit(Node node, Matrix3x2 parentMatrix, Vector2 point)
    {
        if (node.IgnoresPointer)
            return null;
        var matrix = node.LocalMatrix * parentMatrix;
        var widget = node as Widget;
        // A matrix without an inverse, such as one scaled to zero, counts as a miss.
        var inside = widget is { BlocksPointer: true } or { Masks: true }
            && Matrix3x2.Invert(matrix, out var toLocal)
            && widget.Contains(Vector2.Transform(point, toLocal));
        // Missing a mask rules out the children walked below, even where they reach past its edge.
        if (widget is { Masks: true } && !inside)
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i] is { Active: true, Sorting: null } child && Hit(child, matrix, point) is { } hit)
                return hit;
        }

        return inside && widget!.BlocksPointer ? widget : null;
    }
}
