/*
 * Build lays a tile on each grid corner that touches an existing square. The squares round a
 * corner add up to a Blocks mask, and the mask picks the sprite. Tiles are pooled, so each Build
 * first frees those of the level before.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.View;

/// <summary>The board itself: a tile on every corner of the grid, chosen by which of the four squares around it exist.</summary>
public sealed class FieldBg : Node
{
    /// <summary>By <see cref="Blocks"/> mask, from 1.</summary>
    private static readonly SpriteId[] Sprites =
    [
        Art.Board.Tiles.Corner1, Art.Board.Tiles.Corner2, Art.Board.Tiles.Corner3, Art.Board.Tiles.Corner4,
        Art.Board.Tiles.Corner5, Art.Board.Tiles.Corner6, Art.Board.Tiles.Corner7, Art.Board.Tiles.Corner8,
        Art.Board.Tiles.Corner9, Art.Board.Tiles.Corner10, Art.Board.Tiles.Corner11, Art.Board.Tiles.Corner12,
        Art.Board.Tiles.Corner13, Art.Board.Tiles.Corner14, Art.Board.Tiles.Corner15,
    ];

    private readonly BoardGeometry _geometry;
    private readonly SceneObjectPool<Image> _tilesPool;

    public FieldBg(BoardGeometry geometry) => (_geometry, _tilesPool) = (geometry, new(() => new Image(default, 1), this));

    /// <summary>
    /// The values are tied to the order of Sprites: a changed bit picks wrong tiles.
    /// </summary>
    [Flags]
    private enum Blocks
    {
        None = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomLeft = 4,
        BottomRight = 8,
    }

    public void Build(LevelInfo level)
    {
        _tilesPool.FreeAllCreated();
        // Corner (x, y) is the top right one of square (x, y), so the board's left and bottom rims
        // need -1.
        for (var x = -1; x < level.Width; x++)
        {
            for (var y = -1; y < level.Height; y++)
            {
                var mask = Filled(x, y, Blocks.BottomLeft) | Filled(x + 1, y, Blocks.BottomRight)
                    | Filled(x, y + 1, Blocks.TopLeft) | Filled(x + 1, y + 1, Blocks.TopRight);
                // Mask 0 has no sprite, hence the - 1 below. A lone square at (0, 0) is TopRight
                // to corner (-1, -1): mask 2, Sprites[1].
                if (mask == Blocks.None)
                    continue;
                var tile = _tilesPool.Obtain();
                (tile.Sprite, tile.Position) =
                    (Sprites[(int)mask - 1], _geometry.CalcCellPosition(new CellCoordinates(x, y), 2, 2));
            }
        }

        Blocks Filled(int x, int y, Blocks block) =>
            level.IsInside(new CellCoordinates(x, y)) && level.Geometry[level.IndexOf(x, y)] ? block : Blocks.None;
    }
}
