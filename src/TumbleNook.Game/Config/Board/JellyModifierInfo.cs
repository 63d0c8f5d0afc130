using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Board;

/// <summary>An overlay that spreads from cell to cell.</summary>
public sealed class JellyModifierInfo : CustomModifierInfo
{
    private Dictionary<ushort, SpriteId>? _sprites;

    /// <summary>How many cells it covers each time it spreads.</summary>
    public LerpableListableInt SpawnCount { get; init; } = new();

    /// <summary>Cells that it never covers.</summary>
    public CellType[] BlackListCellTypes { get; init; } = [];

    public CellModifierType[] BlackListCellModifierTypes { get; init; } = [];

    /// <summary>The shapes of its pieces. A combination of neighbours that none of them covers draws nothing.</summary>
    public SpriteParameter[] SpriteParameters { get; init; } = [];

    public SpriteId GetSprite(NeighbourEnum neighbours, SpritePositionEnum piece) =>
        (_sprites ??= CacheSprites()).GetValueOrDefault(CalculateMask(neighbours, piece));

    public int GetSpawnCount(IRandom random) => SpawnCount.GetValue(random);

    public bool InBlackList(CellType? cellType) => cellType is { } type && BlackListCellTypes.Contains(type);

    public bool InBlackList(CellModifierType? cellModifierType) =>
        cellModifierType is { } type && BlackListCellModifierTypes.Contains(type);

    /// <summary>The piece in the high byte, and in the low one those of the neighbours that touch its corner.</summary>
    private static ushort CalculateMask(NeighbourEnum neighbours, SpritePositionEnum piece) =>
        (ushort)((int)piece << 8 | (int)(neighbours & NeighboursMask(piece)));

    private static NeighbourEnum NeighboursMask(SpritePositionEnum piece) => piece switch
    {
        SpritePositionEnum.TopLeft or SpritePositionEnum.CenterTopLeft =>
            NeighbourEnum.Left | NeighbourEnum.LeftTop | NeighbourEnum.Top,
        SpritePositionEnum.TopRight or SpritePositionEnum.CenterTopRight =>
            NeighbourEnum.Right | NeighbourEnum.RightTop | NeighbourEnum.Top,
        SpritePositionEnum.BottomLeft or SpritePositionEnum.CenterBottomLeft =>
            NeighbourEnum.Left | NeighbourEnum.LeftBottom | NeighbourEnum.Bottom,
        _ => NeighbourEnum.Right | NeighbourEnum.RightBottom | NeighbourEnum.Bottom,
    };

    private Dictionary<ushort, SpriteId> CacheSprites()
    {
        Dictionary<ushort, SpriteId> sprites = [];
        foreach (var (neighbours, cellSprites) in SpriteParameters)
        {
            foreach (var (piece, sprite) in cellSprites.GetSprites())
            {
                var key = CalculateMask(neighbours.ToNeighbourEnum(), piece);
                if (!sprites.TryAdd(key, sprite))
                    throw new InvalidOperationException($"Can`t cache sprite {sprite}, because collides with {sprites[key]}");
            }
        }

        return sprites;
    }
}
