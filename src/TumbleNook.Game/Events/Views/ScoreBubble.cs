using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Views;

/// <summary>A number that rides on the head of a <see cref="MilestoneBar"/>.</summary>
public sealed class ScoreBubble() : Badge(Art.Kit.BadgeGreen, Tone.Go.Text(44))
{
    public int Value
    {
        set => Label.Content = value;
    }
}
