using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Views;

/// <summary>A number that rides on the head of a <see cref="MilestoneBar"/>.</summary>
public sealed class ScoreBubble : Row
{
    private readonly Text _label = new("", Tone.Go.Text(44));

    public ScoreBubble()
    {
        (MinSize, Padding) = (new Vector2(80, 72), new Insets(22, 0));
        Add(new Image(Art.Kit.BadgeGreen).Stretched(), _label.At(0, 2));
    }

    public int Value
    {
        set => _label.Content = value;
    }
}
