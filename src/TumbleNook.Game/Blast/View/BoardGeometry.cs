using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View;

/// <summary>Where things are drawn in board space: one unit to a square, with the board centred on the origin.</summary>
public sealed class BoardGeometry(BlastModel model, GameDictionary dictionary)
{
    /// <summary>The side of a square in the board's pictures and clips.</summary>
    public const float ArtUnitsPerCell = 128;

    private const int SortOrderStep = 10;

    /// <summary>The height of the board's upper edge.</summary>
    public float Top => model.LevelInfo.Height / 2f;

    private Vector2 Middle => new Vector2(model.LevelInfo.Width - 1, model.LevelInfo.Height - 1) / 2;

    public static int SortingOrder(float y) => (int)MathF.Round(y * SortOrderStep);

    /// <summary>The centre of a block of squares whose lower left one is <paramref name="coordinates"/>.</summary>
    public Vector2 CalcCellPosition(CellCoordinates coordinates, int width = 1, int height = 1) =>
        new Vector2(coordinates.X + (width - 1) / 2f, coordinates.Y + (height - 1) / 2f) - Middle;

    public Vector2 CalcCellPosition(CellCoordinates coordinates, CellInfo info) =>
        CalcCellPosition(coordinates, info.Width, info.Height);

    public Vector2 CalcCellPosition(CellCoordinates coordinates, CellType type) =>
        type is CellType.Missing or CellType.MultiBlockPart
            ? CalcCellPosition(coordinates)
            : CalcCellPosition(coordinates, dictionary.CellsDic.GetCellInfo(type));

    /// <summary>The square under a point, which need not be on the board.</summary>
    public CellCoordinates CoordinatesAt(Vector2 point) => CellCoordinates.Round(point.X + Middle.X, point.Y + Middle.Y);
}
