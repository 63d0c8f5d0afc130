/*
 * Provides the window that the concrete offer popups share, and the options record they are opened
 * with. The constructor builds the fixed frame: a picture, an empty container and a button that
 * leads to the bank. A subclass finds the option and passes it to ShowOption, which sets up the
 * frame and puts a new card in the container. That card later closes the window through its own
 * event.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <param name="AutoOpenedAt">Why it opened by itself; none when the player opened it.</param>
public readonly record struct SpecialOfferPopupOptions(string Sku, string? AutoOpenedAt = null)
{
    public const string BlastExit = "BlastExit";
    public const string BlastRetry = "BlastRetry";
}

/// <summary>A window around one option's card. It closes once the option is bought and its rewards have landed.</summary>
public abstract class OfferPopup : BasePopup
{
    private const float CardDelaySeconds = 0.1f;

    private readonly Kit _kit;
    private readonly Instantiator _instantiator;
    private readonly Image _picture;
    private readonly Column _optionContainer;
    private readonly BankMoreOptionsButton _moreOptionsButton;

    protected OfferPopup(Kit kit, Instantiator instantiator, PopupController popupController, SpecialOfferController controller)
    {
        (_kit, _instantiator, ShowResourceBar) = (kit, instantiator, true);
        Add(kit.Dialog(Terms.SpecialOfferPopup.Title, onClose: Close,
            kit.Spotlight(_picture = kit.Picture(default, 480), raysSize: 760),
            _optionContainer = new Column(),
            _moreOptionsButton = new BankMoreOptionsButton(GoToBank, width: 560)).Special());

        // Closes this window before it opens the bank, and reports the click to the controller
        // last.
        void GoToBank()
        {
            Close();
            popupController.ShowBank(allOptions: true);
            controller.OnSpecialOfferToBankClicked();
        }
    }

    /// <summary>Replaces what it shows. Without an option it says that the store has not answered.</summary>
    protected void ShowOption(BankOptionData? option)
    {
        // A null option compares as false here, so a missing option gets the special offer's
        // picture and keeps the button to the bank.
        var isInstant = option?.Info.Type == BankOptionType.Instant;
        _picture.Sprite = isInstant ? Art.Pictures.InstantOffer : Art.Pictures.SpecialOffer;
        _moreOptionsButton.Active = !isInstant;
        _moreOptionsButton.ShowAnimation(CardDelaySeconds);
        // ShowOption may run more than once on the same window, so the previous card or message
        // has to go first, or they would pile up.
        _optionContainer.DestroyChildren();
        AnimateIn();
        if (option == null)
        {
            _optionContainer.Add(_kit.Paragraph(Terms.Bank.NotAvailable));
            return;
        }

        // The card gets its data before its animation starts.
        var card = _optionContainer.Add(CreateCard(option.Info.Type));
        card.BankOptionData = option;
        card.ShowAnimation(CardDelaySeconds);
        // The card is new on each call, so Close is attached to it just once.
        card.BoughtAnimationCompleteEvent += Close;
    }

    private BankOptionView CreateCard(BankOptionType type)
    {
        switch (type)
        {
            case BankOptionType.Basic:
                return _instantiator.Create<BasicOptionView>();
            case BankOptionType.Bonus:
                return _instantiator.Create<BonusOptionView>();
            case BankOptionType.Instant:
                return _instantiator.Create<InstantOptionView>();
            case BankOptionType.BoosterEvent or BankOptionType.ConsumableEvent:
                return _instantiator.Create<EventOptionView>();
            case BankOptionType.GroupOffer:
                var step = _instantiator.Create<GroupOfferItemView>();
                // In the group offer's window this flag comes from the model's step. Here the card
                // stands alone and nothing else sets it, so it is switched on by hand.
                step.Available = true;
                return step;
            // Takes SpecialOffer and any type without a case of its own.
            default:
                return _instantiator.Create<SpecialOptionView>();
        }
    }
}
