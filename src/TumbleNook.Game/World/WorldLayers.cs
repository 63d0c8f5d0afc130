using TumbleNook.Engine.Terrain;

namespace TumbleNook.Game.World;

/// <summary>The sorting layers of the world, back to front. The ground itself is unsorted, under all of them.</summary>
public static class WorldLayers
{
    public const int Flat = 1;
    public const int Standing = 2;
    public const int Overhead = 3;

    /// <summary>
    /// Puts a node on a point of the world, in front of what stands farther away. Its parent must be at the origin.
    /// </summary>
    public static T StandAt<T>(this T node, Vector3 point, int layer = Standing)
        where T : Node
    {
        node.Position = Projection.Flatten(point);
        node.Sorting = new Sorting(layer, (int)MathF.Round(-point.Z));
        return node;
    }
}
