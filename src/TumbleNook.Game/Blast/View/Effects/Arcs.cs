using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View.Effects;

internal static class Arcs
{
    /// <summary>Flies between two points of the parent's space, bending to a side drawn at random.</summary>
    public static Tween MoveAlongArc(this Node node, Vector2 from, Vector2 to, float arcSizeCoeff, float seconds, Ease ease)
    {
        var toWorld = node.Parent!.WorldMatrix;
        var bendsLeft = node.Stage.Host.Random.Unit() > 0.5f;
        var path = PathUtils.GetPath(Vector2.Transform(from, toWorld), Vector2.Transform(to, toWorld), bendsLeft, arcSizeCoeff);
        return node.MoveAlong(path, seconds, ease);
    }
}
