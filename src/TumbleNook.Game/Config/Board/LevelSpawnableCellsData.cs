namespace TumbleNook.Game.Config.Board;

/// <summary>The cells that drop into a level, and for which players.</summary>
public sealed class LevelSpawnableCellsData
{
    public RestrictionData[] Restrictions { get; init; } = [];

    public SpawnableCellData[] SpawnableCells { get; init; } = [];

    public int TotalWeight
    {
        get
        {
            var total = 0;
            foreach (var cell in SpawnableCells)
                total += cell.Weight;
            return total;
        }
    }

    /// <summary><see cref="CellType.Missing"/> when the weights add up to nothing.</summary>
    public CellType GetRandomCell(IRandom random)
    {
        var draw = random.Range(0, TotalWeight);
        foreach (var (cellType, weight) in SpawnableCells)
        {
            if (draw < weight)
                return cellType;
            draw -= weight;
        }

        return CellType.Missing;
    }
}

public readonly record struct SpawnableCellData(CellType CellType, int Weight);
