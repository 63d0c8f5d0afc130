/*
 * A button whose face and label style follow a flag set from outside. A click only runs the given
 * handler and does not change the flag itself.
 */
namespace TumbleNook.Game.Ui.Look;

/// <summary>One tab of a window. The window says which is selected.</summary>
public sealed class TabButtonView : Button
{
    private const float Height = 120;
    private const float FontSize = 46;

    private readonly Image _face;
    private readonly Text _label;

    public TabButtonView(Phrase text, Action onClick, float width)
        : base(width, Height, onClick)
    {
        _face = Add(new Image().Stretched());
        _label = Add(new Text(text, Styles.Caption).Within(width - 40).At(0, 4));
        // False is already the default, but the assignment runs the setter, which gives the face
        // its first picture.
        Selected = false;
    }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            _face.Sprite = value ? Art.Kit.TabOn : Art.Kit.TabOff;
            _label.Style = value ? Tone.Quiet.Text(FontSize) : new TextStyle(FontSize, Palette.Caramel);
        }
    }
}
