namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>One square of a spreading overlay: two pieces in each of four rows.</summary>
public sealed class JellyModifierSubCellView : Node
{
    private static readonly SpritePositionEnum[] Pieces = Enum.GetValues<SpritePositionEnum>()[1..];

    private readonly Mosaic _mosaic;

    public JellyModifierSubCellView() => _mosaic = Add(new Mosaic(columns: 2, width: 1, height: 1));

    public void UpdateSprite(JellyModifierInfo? info, NeighbourEnum neighbours) =>
        _mosaic.Tiles = Array.ConvertAll(Pieces, piece => info?.GetSprite(neighbours, piece) ?? default);
}
