using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Board;

/// <summary>An overlay that spreads from cell to cell.</summary>
public sealed class JellyModifierInfo : CustomModifierInfo
{
    /// <summary>How many cells it covers each time it spreads.</summary>
    public LerpableListableInt SpawnCount { get; init; } = new();

    /// <summary>Cells that it never covers.</summary>
    public CellType[] BlackListCellTypes { get; init; } = [];

    public CellModifierType[] BlackListCellModifierTypes { get; init; } = [];

    public int GetSpawnCount(IRandom random) => SpawnCount.GetValue(random);

    public bool InBlackList(CellType? cellType) => cellType is { } type && BlackListCellTypes.Contains(type);

    public bool InBlackList(CellModifierType? cellModifierType) =>
        cellModifierType is { } type && BlackListCellModifierTypes.Contains(type);
}
