/*
 * Lays out a button with an action label, a resource icon and an amount; icon and amount stay
 * blank until SetPrice is called.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>A green button that names an action and its price: "Refill", a coin, "900".</summary>
public sealed class PriceButton : TextButton
{
    private readonly GameDictionary _dictionary;
    private readonly Text _priceText;
    private readonly Image _resourceImage;

    public PriceButton(GameDictionary dictionary, Phrase action, Action? onClick, float width = 620, float height = 160)
        : base(action, Tone.Go, onClick, width, height)
    {
        _dictionary = dictionary;
        // Without an action the label is hidden, and the price may use its full width.
        Label.Active = action != default;
        _resourceImage = AppendIcon(default);
        // Must come before the next line, which narrows the label: the price needs the original
        // width when it stands alone.
        _priceText = Content.Add(new Text("", Label.Style).Within(Label.Active ? height : Label.MaxWidth));
        Label.MaxWidth -= height + Content.Spacing.X;
    }

    public void SetPrice(ResourceData price)
    {
        _resourceImage.Sprite = _dictionary.ResourcesDic.GetResourceInfo(price.Resource).IconMedium;
        _priceText.Content = price.Amount;
    }
}
