/*
 * Adds a check mark and a padlock to the bundle card, and works out its look and whether it can be
 * bought from Available and Completed. Both setters call Validate, which derives everything from
 * the two flags together, so they can be set in either order.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>One step of the group offer: locked, on sale or bought.</summary>
public sealed class GroupOfferItemView : BundleOptionView
{
    private static readonly Color Locked = new(0.82f, 0.8f, 0.86f);

    private readonly Image _completedImage;
    private readonly Image _lockImage;

    public GroupOfferItemView(CardServices services, Kit kit)
        : base(services, Art.Bank.CardBlue, Tone.Neutral, height: 264)
    {
        _completedImage = Add(kit.Icon(Art.Icons.Check, 150).Pinned(Anchor.BottomRight, -72, 30));
        _lockImage = Add(kit.Icon(Art.Icons.Lock, 96).Pinned(Anchor.TopRight, -96, -28));
        // Both flags start false, so a new card is locked; without this call it would keep the
        // base class's on-sale state.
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
        // Completed outranks the lock: a bought step shows no padlock or locked tint even if
        // Available is false.
        BuyButton.Grey = _lockImage.Active = !Completed && !Available;
        Tint = _lockImage.Active ? Locked : Color.White;
    }
}
