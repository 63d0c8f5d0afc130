namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>
/// Keeps an element's place in its layout while the element is lifted into another parent, such as over a dimmer.
/// </summary>
public sealed class GuiPlaceholder : Widget
{
    private Node? _placeholderParent;

    /// <summary>The lifted element, if there is one.</summary>
    public Widget? ReplacedElement { get; private set; }

    public void ReplaceElement(Widget element, Node newParent)
    {
        (_placeholderParent, ReplacedElement) = (newParent, element);
        TakePlace(this, of: element);
        (element.AnchorPoint, element.Stretch) = (null, null);
        newParent.Add(element);
        Follow(element);
    }

    public void ReturnElementBack()
    {
        if (ReplacedElement is not { } element)
            return;
        ReplacedElement = null;
        if (IsDestroyed)
        {
            // Its parent has gone meanwhile, and would have taken the element along.
            element.Destroy();
            return;
        }

        if (!element.IsDestroyed)
            TakePlace(element, of: this);
        _placeholderParent!.Add(this);
    }

    protected override void LateUpdate()
    {
        if (ReplacedElement is { IsOnStage: true } element)
            Follow(element);
    }

    private static void TakePlace(Widget widget, Widget of)
    {
        (widget.Pivot, widget.AnchorPoint, widget.Stretch, widget.Size) = (of.Pivot, of.AnchorPoint, of.Stretch, of.Size);
        (widget.Position, widget.Scale) = (of.Position, of.Scale);
        var index = of.SiblingIndex;
        of.Parent!.Add(widget).SiblingIndex = index;
    }

    // A window may still be growing in around the place.
    private void Follow(Widget element)
    {
        var (place, parent) = (WorldMatrix, element.Parent!.WorldMatrix);
        if (parent is { M11: not 0, M22: not 0 })
            element.Scale = new Vector2(place.M11 / parent.M11, place.M22 / parent.M22);
        element.WorldPosition = place.Translation;
    }
}
