using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>The short card, two to a row: a heap of one resource and its price.</summary>
public sealed class BasicOptionView : BankOptionView
{
    public const float Width = 410;
    public const float Height = 300;

    public BasicOptionView(CardServices services)
        : base(services, Art.Kit.Card, Tone.Gold, Width, Height) =>
        Add(
            Icon.Sized(230, 184).Pinned(Anchor.TopLeft, 0, -2),
            new Widget(170, 184).Pinned(Anchor.TopRight, -Margin + 6, -4).With(ResourcesContainer),
            BuyButton.Sized(Width - 2 * Margin, BuyButton.Size.Y).Pinned(Anchor.Bottom, 0, Margin),
            MarkerView);
}
