using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>One step of the group offer: locked, on sale or bought.</summary>
public sealed class GroupOfferItemView : BundleOptionView
{
    private readonly Image _completedImage;
    private readonly Image _lockImage;

    public GroupOfferItemView(CardServices services, Kit kit)
        : base(services, Art.Bank.CardBlue, Tone.Neutral, height: 264)
    {
        _completedImage = Add(kit.Icon(Art.Icons.Check, 150).Pinned(Anchor.BottomRight, -72, 30));
        _lockImage = Add(kit.Icon(Art.Icons.Lock, 84).Pinned(Anchor.TopRight, -16, 10));
        Validate();
    }

    public bool Available
    {
        get;
        set
        {
            field = value;
            Validate();
        }
    }

    public bool Completed
    {
        get;
        set
        {
            field = value;
            Validate();
        }
    }

    private void Validate()
    {
        IsOnSale = Available && !Completed;
        (BuyButton.Active, _completedImage.Active) = (!Completed, Completed);
        Grey = _lockImage.Active = !Completed && !Available;
    }
}
