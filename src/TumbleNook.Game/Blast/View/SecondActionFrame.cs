namespace TumbleNook.Game.Blast.View;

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
