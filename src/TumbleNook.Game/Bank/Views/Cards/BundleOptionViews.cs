/*
 * Arranges the parts of an option card at full width: picture and resources on the left, boosters
 * in the middle, lives and the buy button on the right. The derived classes pick the face, the
 * tone and the height. ShowTimeLeft is an extra that an owner may call, and SpecialOptionView
 * calls it for itself.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>The full-size card: the picture with its coins, a tray of boosters, and unlimited lives above the price.</summary>
public abstract class BundleOptionView : BankOptionView
{
    private const float SideWidth = 244;

    protected BundleOptionView(CardServices services, SpriteId face, Tone headTone, float height = 324)
        : base(services, face, headTone, FullWidth, height)
    {
        // Takes off the head's 80 and the bottom margin's 24: a height of 324 leaves 220, and 264
        // leaves 160.
        var bodyHeight = height - BodyMargins.Total.Y;
        // Making the grid in the constructor means it is there before any option is set, so
        // booster rewards have a place to go.
        var tray = new Image(Art.Kit.Well, 292, bodyHeight).With(AddBoosterContainer());
        Add(TitleLabel, new Widget().Stretched(BodyMargins).With(
            new Widget(SideWidth, bodyHeight).Pinned(Anchor.Left).With(
                Icon.Sized(SideWidth, bodyHeight - 30).Pinned(Anchor.Top, 0, 12),
                ResourcesContainer.Pinned(Anchor.Bottom, -2, 8)),
            tray.At(-4, 0),
            new Column(8).Pinned(Anchor.Right).With(LifeAccountRewardsContainer, BuyButton)));
        // Added after the body so that the badge lies over it.
        Add(MarkerView);
    }

    /// <summary>Puts a countdown at the end of the card's head.</summary>
    public void ShowTimeLeft(LifecycleManager lifecycle, Func<long> secondsLeft)
    {
        var timeLeft = new Countdown(lifecycle, Styles.Outlined.Sized(Styles.SmallestSize), secondsLeft).Within(180);
        Add(new Row(4).Pinned(Anchor.TopRight, -22, -10).With(new Image(Art.Icons.Clock, 52), timeLeft));
        // Narrows the title from 420 to 350 and moves it left to make room for the clock, keeping
        // its height on the card.
        TitleLabel.Within(350).At(-20, TitleLabel.Position.Y);
    }
}

public sealed class BonusOptionView(CardServices services) : BundleOptionView(services, Art.Bank.CardGold, Tone.Gold);

public sealed class InstantOptionView(CardServices services) : BundleOptionView(services, Art.Bank.CardBlue, Tone.Neutral);

public sealed class EventOptionView(CardServices services)
    : BundleOptionView(services, Art.Bank.CardRed, Tone.Danger, height: 264);

/// <summary>Also counts down the running special offer.</summary>
public sealed class SpecialOptionView : BundleOptionView
{
    /// <summary>
    /// The function asks the model anew on each call, so it gives 0 once there is no current offer.
    /// </summary>
    public SpecialOptionView(CardServices services, SpecialOfferModel model, LifecycleManager lifecycle)
        : base(services, Art.Bank.CardPurple, Tone.Special) =>
        ShowTimeLeft(lifecycle, () => model.CurrentSpecialOffer?.VisibleBacktimer ?? 0);
}
