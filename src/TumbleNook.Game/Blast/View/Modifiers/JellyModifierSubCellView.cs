namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>
/// One square of a spreading overlay: two pieces in each of four rows, in the order of <see cref="SpritePositionEnum"/>.
/// </summary>
public sealed class JellyModifierSubCellView : Node
{
    private const int Columns = 2;
    private const int Rows = 4;

    private readonly Image[] _spriteCellParts = new Image[Columns * Rows];

    public JellyModifierSubCellView()
    {
        for (var i = 0; i < _spriteCellParts.Length; i++)
        {
            var part = new Image(default, 1f / Columns, 1f / Rows) { Fit = ImageFit.Stretch };
            _spriteCellParts[i] = Add(part).At((i % Columns + 0.5f) / Columns - 0.5f, 0.5f - (i / Columns + 0.5f) / Rows);
        }
    }

    public void UpdateSprite(JellyModifierInfo? info, NeighbourEnum neighbours)
    {
        for (var i = 0; i < _spriteCellParts.Length; i++)
            _spriteCellParts[i].Sprite = info?.GetSprite(neighbours, (SpritePositionEnum)(1 << i)) ?? default;
    }
}
