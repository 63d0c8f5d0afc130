namespace TumbleNook.Game.Blast.View;

/// <summary>One end of a portal, on the edge of its square.</summary>
public sealed class PortalView : Node
{
    public PortalView(SpriteId sprite, float offsetY) => Add(new Image(sprite, 1, 0.5f).At(0, offsetY));

    public int OrderInLayer
    {
        set => Sorting = new Sorting(BoardLayers.CellModifiers, value);
    }
}

/// <summary>The pulsing frame around a piece that a second tap may choose.</summary>
public sealed class SecondActionFrame : Node
{
    private const float PulseSeconds = 0.35f;

    public SecondActionFrame()
    {
        Sorting = new Sorting(BoardLayers.HighlightedTutorialCellModifiers);
        Add(new Image(Art.Board.Markers.SecondTapFrame, 1)).ScaleTo(1.12f, PulseSeconds, Ease.InOutSine).Loop(yoyo: true);
    }
}
