namespace TumbleNook.Game.Config.Story;

/// <summary>The shapes along which pictures are cut.</summary>
public sealed class PuzzleEdgesDic
{
    public const string DicName = "PuzzleEdgesDic";

    public PuzzleEdgeInfo[] PuzzleEdges { get; init; } = [];
}

/// <summary>One cut, which gives a knob to the piece on one side and a socket to the piece on the other.</summary>
public sealed class PuzzleEdgeInfo
{
    /// <summary>The points of a <see cref="Curve"/> from (0, 0) to (1, 0): x runs along the side, y across it.</summary>
    public Vector2[] Edge { get; init; } = [];
}
