using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views;

/// <summary>Leads to all of the bank's options. It is unseen until it is shown.</summary>
public sealed class BankMoreOptionsButton : TextButton
{
    public BankMoreOptionsButton(Action onClick, float width)
        : base(Terms.Bank.More, Tone.Neutral, onClick, width, height: 130) => Scale = Vector2.Zero;

    public void ShowAnimation(float delay) => CardMotion.Appear(this, delay);
}
