namespace TumbleNook.Game.Blast.View;

/// <summary>One end of a portal, on the edge of its square.</summary>
public sealed class PortalView : Node
{
    public PortalView(SpriteId sprite, float offsetY) => Add(new Image(sprite, 1, 0.5f).At(0, offsetY));

    public int OrderInLayer
    {
        set => Sorting = new Sorting(BoardLayers.CellModifiers, value);
    }

    public bool TutorialHighlight
    {
        set => Sorting = new Sorting(
            value ? BoardLayers.HighlightedTutorialCellModifiers : BoardLayers.CellModifiers, Sorting?.Order ?? 0);
    }
}
