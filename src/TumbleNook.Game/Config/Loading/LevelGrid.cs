/*
 * Checks the drawn rows of a level and fills the level's size and grids from them. The constructor
 * turns the rows bottom first, and WriteTo settles the width, creates the arrays and scans upwards
 * from the bottom left. For each symbol not yet covered, Place asks the legend for its square and
 * writes the whole piece through Write. The first fault is thrown at the row that holds it.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Config.Loading;

/// <summary>Turns a level's picture, written top row first, into its six grids.</summary>
internal sealed class LevelGrid
{
    private readonly LevelLegend _legend;
    private readonly CellsDic _cells;
    /// <summary>
    /// Runs parallel to _rows, both bottom row first, so index y gives the text and the node to
    /// blame for it.
    /// </summary>
    private readonly ContentNode[] _rowNodes;
    private readonly string[] _rows;

    public LevelGrid(ContentNode board, LevelLegend legend, CellsDic cells)
    {
        if (board is not { Kind: ContentKind.List, Children.Count: > 0 })
            throw board.Expected("a list of rows");

        (_legend, _cells) = (legend, cells);
        _rowNodes = [.. board.Children.Reverse()];
        _rows = [.. _rowNodes.Select(row => row.AsText().Replace(" ", ""))];
    }

    /// <summary>
    /// On a tie the longer length wins: with two rows of 7 and two of 8 the width is 8, and a row
    /// of 7 is blamed.
    /// </summary>
    public void WriteTo(LevelInfo level)
    {
        // The commonest length is the one that was meant, so the odd row gets the blame.
        level.Width = _rows.CountBy(row => row.Length).MaxBy(length => (length.Value, length.Key)).Key;
        level.Height = _rows.Length;
        if (Array.FindIndex(_rows, row => row.Length != level.Width) is >= 0 and var odd)
            throw _rowNodes[odd].Error($"expected {level.Width} symbols like the other rows, but found {_rows[odd].Length}");

        level.CreateArrays(level.Width, level.Height);
        for (var y = 0; y < level.Height; y++)
        {
            for (var x = 0; x < level.Width; x++)
            {
                // Geometry is already true where an earlier large piece reached, so its other
                // symbols do not start new pieces.
                if (_rows[y][x] != LevelLegend.NoPosition && !level.Geometry[level.IndexOf(x, y)])
                    Place(level, x, y);
            }
        }
    }

    private void Place(LevelInfo level, int x, int y)
    {
        if (!_legend.TryGet(_rows[y][x], out var square))
            throw _rowNodes[y].Error($"the symbol '{_rows[y][x]}' is not in the legend");

        // Going up and to the right, the first square met of a large piece is its anchor.
        var info = _cells.HasCellInfo(square.Cell) ? _cells.GetCellInfo(square.Cell) : null;
        var (width, height) = (info?.Width ?? 1, info?.Height ?? 1);
        for (var dy = 0; dy < height; dy++)
        {
            for (var dx = 0; dx < width; dx++)
            {
                // The index is used only after IsInside has passed; that test must come first, or
                // a piece over the edge would read outside _rows.
                var index = level.IndexOf(x + dx, y + dy);
                if (!level.IsInside(new(x + dx, y + dy)) || _rows[y + dy][x + dx] != _rows[y][x] || level.Geometry[index])
                    throw _rowNodes[y].Error($"{square.Cell} at column {x} must be drawn {width} wide and {height} high");

                // A 2 × 2 piece anchored at (3, 0) writes its square there and parts at (4, 0),
                // (3, 1) and (4, 1), each holding its offset from the anchor.
                var part = new Square(CellType.MultiBlockPart, MultiBlockCellUtils.OffsetToState(dx, dy));
                Write(level, index, dx + dy == 0 ? square : part);
            }
        }
    }

    private static void Write(LevelInfo level, int index, Square square)
    {
        level.Geometry[index] = true;
        level.Cells[index] = square.Cell;
        level.States[index] = square.State;
        level.Modifiers[index] = square.Modifier;
        level.ModifierStates[index] = square.ModifierState;
        level.CellModifiers[index] = square.CellModifier;
    }
}
