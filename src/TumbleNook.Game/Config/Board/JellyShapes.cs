namespace TumbleNook.Game.Config.Board;

/// <summary>The eight squares around a square.</summary>
[Flags]
public enum NeighbourEnum : byte
{
    None = 0,
    LeftTop = 1,
    Top = 2,
    RightTop = 4,
    Left = 8,
    Right = 16,
    LeftBottom = 32,
    Bottom = 64,
    RightBottom = 128,
}

/// <summary>The eight pieces from which one square of a spreading overlay is drawn.</summary>
public enum SpritePositionEnum : byte
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    CenterTopLeft = 4,
    CenterTopRight = 8,
    CenterBottomLeft = 16,
    CenterBottomRight = 32,
    BottomLeft = 64,
    BottomRight = 128,
}

/// <summary>The pictures for the pieces whose corner of the square looks as in the pattern.</summary>
public sealed record SpriteParameter(Corner neighbours, CellSprites cellSprites);

/// <summary>Which squares of a block of three by three are covered. The middle one does not matter.</summary>
public sealed record Corner(ParameterLine Top, ParameterLine Center, ParameterLine Bottom)
{
    public NeighbourEnum ToNeighbourEnum() =>
        Top.ToBits(NeighbourEnum.LeftTop, NeighbourEnum.Top, NeighbourEnum.RightTop)
        | Center.ToBits(NeighbourEnum.Left, NeighbourEnum.None, NeighbourEnum.Right)
        | Bottom.ToBits(NeighbourEnum.LeftBottom, NeighbourEnum.Bottom, NeighbourEnum.RightBottom);
}

public readonly record struct ParameterLine(bool Left, bool Center, bool Right)
{
    public NeighbourEnum ToBits(NeighbourEnum left, NeighbourEnum center, NeighbourEnum right) =>
        (Left ? left : 0) | (Center ? center : 0) | (Right ? right : 0);
}

public sealed record CellSprites(
    CellSpritesHorizontal Top, CellSpritesHorizontal CenterTop, CellSpritesHorizontal CenterBottom, CellSpritesHorizontal Bottom)
{
    public IEnumerable<(SpritePositionEnum Piece, SpriteId Sprite)> GetSprites() =>
        new[] { Top, CenterTop, CenterBottom, Bottom }
            .SelectMany(row => new[] { row.Left, row.Right })
            .Select((sprite, index) => (Piece: (SpritePositionEnum)(1 << index), Sprite: sprite))
            .Where(entry => !entry.Sprite.IsNone);
}

public readonly record struct CellSpritesHorizontal(SpriteId Left, SpriteId Right);
