using TumbleNook.Game;

namespace TumbleNook.Tools.Bench;

/// <summary>The yardstick of the frame budgets: one background and a crowd of cell-sized sprites, all on screen.</summary>
public sealed class ReferenceScene : Canvas
{
    public const int Sprites = 400;

    private const float CellSize = 128;

    private static readonly SpriteId[] Cells =
        [Art.Board.Cells.Red, Art.Board.Cells.Green, Art.Board.Cells.Blue, Art.Board.Cells.Yellow, Art.Board.Cells.Purple];

    public ReferenceScene(IRandom random)
        : base(depth: 0)
    {
        Add(new Image(Art.Board.Backgrounds.Default));
        var reach = (ReferenceSize - new Vector2(CellSize)) / 2;
        for (var i = 0; i < Sprites; i++)
        {
            var cell = Add(new Image(Cells[i % Cells.Length], CellSize));
            cell.At(random.Between(-reach.X, reach.X), random.Between(-reach.Y, reach.Y));
        }
    }
}
