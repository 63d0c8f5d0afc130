namespace TumbleNook.Game.Config.Story;

/// <summary>The shapes along which pictures are cut.</summary>
public sealed class PuzzleEdgesDic
{
    public const string DicName = "PuzzleEdgesDic";

    /// <summary>For a side that has no edge.</summary>
    public SpriteId AtBorder { get; init; }

    public PuzzleEdgeInfo[] PuzzleEdges { get; init; } = [];
}

/// <summary>An edge's line, and the border of the cover on each side of it.</summary>
public sealed record PuzzleEdgeInfo(SpriteId Edge, SpriteId Outer, SpriteId Inner);
