/*
 * Draws a price as an icon and a number, both sized from one value: a size of 72 gives text of 54
 * and a gap of 9.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Resources;

/// <summary>A resource's icon and an amount in that resource's colour.</summary>
public sealed class PriceView : Row
{
    private readonly GameDictionary _gameDictionary;
    private readonly Image _icon;
    private readonly Text _label;

    public PriceView(GameDictionary gameDictionary, float size = 72)
        : base(size / 8)
    {
        _gameDictionary = gameDictionary;
        _icon = Add(new Image(default, size));
        _label = Add(new Text("", Styles.Outlined.Sized(size * 0.75f)));
    }

    /// <summary>Overrides the resource's colour until the next price.</summary>
    public Color LabelColor
    {
        // Replaces the colour and keeps the font and size of the style.
        set => _label.Style = _label.Style with { Color = value };
    }

    public ResourceData Price
    {
        set
        {
            var resource = _gameDictionary.ResourcesDic.GetResourceInfo(value.Resource);
            _icon.Sprite = resource.IconMedium;
            // Each new price resets the colour, so a caller that wants its own must set LabelColor
            // after Price.
            LabelColor = resource.LabelColor;
            _label.Content = value.Amount;
        }
    }
}
