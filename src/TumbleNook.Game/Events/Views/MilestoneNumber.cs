using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Views;

/// <summary>A numbered stop on a <see cref="MilestoneBar"/>.</summary>
public sealed class MilestoneNumber : Image
{
    public MilestoneNumber(int number)
        : base(Tone.Quiet.Round, 72) => Add(new Text(number, Tone.Quiet.Text(42)).Within(60).At(0, 4));
}
