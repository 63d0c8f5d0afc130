namespace TumbleNook.Game.Blast.Rules.Operations;

/// <summary>Fills the empty head of each column with a stack of new pieces that drops in from above the board.</summary>
public sealed class SpawnNewCellsOperation(BlastModel model, CellGenerator generator, IRandom random)
{
    private const int NewCellAdditionalOffsetY = 2;

    private Column[] _cachedColumns = [];

    public void Init() =>
        _cachedColumns = [.. CoordinatesCalculator.GetRefillCoordinates(model).Select(top => Column.FallingFrom(model, top))];

    public void Apply(TurnContext turn)
    {
        foreach (var column in _cachedColumns)
            SpawnCellsForColumn(turn, column);
    }

    private void SpawnCellsForColumn(TurnContext turn, Column column)
    {
        var top = column.Length - 1;
        var spawn = new CellCoordinates(column[top].X, model.LevelInfo.Height + NewCellAdditionalOffsetY);
        for (var index = GetLowestEmptyIndex(column); index <= top; index++)
        {
            var cell = generator.CreateCell(model.SpawnableCells.GetRandomCell(random));
            model.SetCellModel(column[index], cell);
            turn.CellsToSpawnAboveField.Add(new NewCellData(cell, column.GetPath(spawn, top, index)));
            spawn += CellCoordinates.NeighborTop;
        }
    }

    /// <returns>The column's length when its top square is taken.</returns>
    private int GetLowestEmptyIndex(Column column)
    {
        var index = column.Length;
        while (index > 0 && model.GetCellModel(column[index - 1]).IsMissing)
            index--;

        return index;
    }
}
