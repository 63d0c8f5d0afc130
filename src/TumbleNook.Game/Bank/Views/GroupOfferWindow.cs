/*
 * Builds one card and one arrow for each step, and fills them from GroupOfferModel whenever the
 * window is shown. Show assigns the options and staggers the entrance, then ValidateAvailability
 * copies each step's state to its card. A purchase repeats only that last part, while a newly
 * started offer runs the whole of Show again on the same cards.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <summary>The group offer's three steps, with arrows from each to the next and from the last to the chest.</summary>
public sealed class GroupOfferWindow : BasePopup, IPopup
{
    private const float ArrowSize = 76;
    private const float ResourceBarRoom = 100;

    private static readonly Color Unreached = new(0.5f, 0.5f, 0.5f);

    private readonly GroupOfferModel _model;
    private readonly GroupOfferItemView[] _cards;
    private readonly Image[] _arrows;
    private readonly Image _giftImage;
    private readonly Text _titleLabel;

    public GroupOfferWindow(Kit kit, Instantiator instantiator, GroupOfferController controller, GroupOfferModel model)
    {
        (_model, ShowResourceBar) = (model, true);
        // Cards and arrows are created once, from the steps known at construction. Later calls
        // pair them by position with the steps the model holds by then, and Zip stops at the
        // shortest sequence, so a further step would get no card.
        _cards = [.. model.Steps.Select(_ => instantiator.Create<GroupOfferItemView>())];
        _arrows = [.. model.Steps.Select(_ => kit.Icon(Art.Icons.Arrow, ArrowSize).Turned(-90))];
        var dialog = Add(kit.Dialog(Terms.GroupOfferWindow.Title, onClose: Close).Special().At(0, -ResourceBarRoom));
        dialog.Spacing = new Vector2(2);
        foreach (var (card, arrow) in _cards.Zip(_arrows))
            dialog.Add(card, arrow);
        dialog.Add(
            _giftImage = kit.Picture(Art.Pictures.GroupOffer, 270),
            _titleLabel = kit.Paragraph(Terms.GroupOfferWindow.Desc, width: 700));

        // A window that is left open must not go on selling the steps of an offer that has been replaced.
        UntilDestroyed(() => controller.GroupOfferStartedEvent += Show, () => controller.GroupOfferStartedEvent -= Show);
        UntilDestroyed(() => controller.OfferBoughtEvent += OnOfferBought, () => controller.OfferBoughtEvent -= OnOfferBought);
    }

    public void Show()
    {
        AnimateIn();
        var delay = 0f;
        foreach (var (card, arrow, step) in _cards.Zip(_arrows, _model.Steps))
        {
            card.BankOptionData = step.BankOptionData;
            card.ShowAnimation(delay);
            Pop(arrow, delay + CardMotion.StaggerSeconds);
            // Two staggers for each step, one for the card and one for its arrow. With a stagger
            // of s, the cards start at 0, 2s and 4s, the arrows at s, 3s and 5s, and the picture
            // and text at 6s.
            delay += 2 * CardMotion.StaggerSeconds;
        }

        Pop(_giftImage, delay);
        Pop(_titleLabel, delay);
        ValidateAvailability();
    }

    private static void Pop(Node node, float delay) => node.PopIn(CardMotion.Seconds).After(delay);

    /// <summary>
    /// The SKU is not needed, because one purchase can change the state of other steps too, so the
    /// whole row is read again from the model.
    /// </summary>
    private void OnOfferBought(string sku) => ValidateAvailability();

    private void ValidateAvailability()
    {
        Image[] nextUp = [_arrows[1], _arrows[2], _giftImage];
        foreach (var (card, step, next) in _cards.Zip(_model.Steps, nextUp))
        {
            (card.Available, card.Completed) = (step.Available, step.Completed);
            next.Tint = step.Completed ? Color.White : Unreached;
        }
    }
}
