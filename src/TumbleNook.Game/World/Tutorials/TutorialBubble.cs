using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Tutorials;

/// <summary>Mira's face and a piece of advice, in a speech bubble.</summary>
public sealed class TutorialBubble : Column
{
    private readonly Text _text;

    public TutorialBubble(Kit kit)
    {
        _text = kit.Paragraph(default, width: 580);
        _text.Style = _text.Style with { Align = TextAlign.Left };
        Add(kit.Speech(kit.Row(kit.Icon(Art.Avatars.Mira, 170), _text)));
    }

    public Term Message
    {
        set => _text.Content = value;
    }
}
