/*
 * Builds a card whose content comes from outside through two properties: ShopOptionInfo fills the
 * rewards and price, and ObtainedTs chooses between the buttons and the sold label. A click opens
 * the purchase window, and the controller's event brings a completed purchase back here to animate
 * the rewards. That event does not change the sold state, which follows ObtainedTs alone.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>One card of the rotating set: what it holds on the left, and its price, or that it is sold, on the right.</summary>
public sealed class ShopOptionView : Widget
{
    private const float ButtonWidth = 280;
    private const float ButtonHeight = 120;
    private const float FirstFlightSeconds = 0.5f;
    private const float SecondsBetweenFlights = 0.2f;

    private readonly ShopController _shopController;
    private readonly PopupController _popupController;
    private readonly Instantiator _instantiator;
    private readonly Image _background;
    private readonly Row _rewardsContainer;
    private readonly Row _buttonsContainer;
    private readonly PriceButton _buyButton;
    private readonly TextButton _getButton;
    private readonly Text _obtainedLabel;

    public ShopOptionView(
        Kit kit,
        GameDictionary dictionary,
        ShopController shopController,
        PopupController popupController,
        Instantiator instantiator)
        : base(Kit.ContentWidth, 280)
    {
        (_shopController, _popupController, _instantiator) = (shopController, popupController, instantiator);
        _background = Add(new Image(Art.Kit.Card).Stretched());
        _rewardsContainer = Add(new Row().Pinned(Anchor.Left, Kit.Gap));
        // Shares its place on the right with the buttons, so only one of the two may be active.
        _obtainedLabel = Add(kit.Heading(Terms.Shop.Obtained, ButtonWidth).Pinned(Anchor.Right, -Kit.Gap).Hidden());
        _buttonsContainer = Add(new Row().Pinned(Anchor.Right, -Kit.Gap)).With(
            _buyButton = new PriceButton(dictionary, default, OnClick, ButtonWidth, ButtonHeight),
            _getButton = kit.Button(Terms.Common.Free, Tone.Go, OnClick, ButtonWidth, ButtonHeight));
        // The pair ties the subscription to the card's life; without the removal, the controller
        // would keep calling a destroyed card.
        UntilDestroyed(
            () => shopController.ShopOptionObtainedEvent += OnOptionObtained,
            () => shopController.ShopOptionObtainedEvent -= OnOptionObtained);
    }

    /// <summary>
    /// The initial value goes straight into the field without running the setter, so the card stays
    /// unfilled until the first assignment.
    /// </summary>
    public ShopOptionInfo ShopOptionInfo
    {
        get;
        set
        {
            field = value;
            var rewards = _shopController.GetRewards(value);
            // The plain card is for exactly one reward; any other count, zero included, gets the
            // gold one.
            _background.Sprite = rewards.Count == 1 ? Art.Kit.Card : Art.Kit.CardGold;
            // Clears the previous option's rewards, which would otherwise stay beside the new
            // ones.
            _rewardsContainer.DestroyChildren();
            foreach (var reward in rewards)
                _rewardsContainer.Add(_instantiator.Create<ShopRewardRenderer>()).RewardData = reward;
            // An amount of 0 swaps the price button for the free one. Both lead to the same
            // window, so a free option is confirmed there too.
            _buyButton.SetPrice(value.Price);
            (_buyButton.Active, _getButton.Active) = (value.Price.Amount != 0, value.Price.Amount == 0);
        }
    } = new();

    public long ObtainedTs
    {
        set => (_obtainedLabel.Active, _buttonsContainer.Active) = (value > 0, value <= 0);
    }

    private void OnClick() => _popupController.ShowPopup<BuyBoosterWindow, BuyBoosterWindowOptions>(new(ShopOptionInfo));

    private void OnOptionObtained(ShopOptionInfo option)
    {
        // The event is raised for whichever option was bought, so each card picks out its own by
        // sku.
        if (option.Sku != ShopOptionInfo.Sku)
            return;
        // The value grows with the position, so the icons do not fly together: three rewards get
        // 0.5, 0.7 and 0.9.
        foreach (var (index, item) in _rewardsContainer.Children.OfType<ShopRewardRenderer>().Index())
            item.ShowAnimation(FirstFlightSeconds + SecondsBetweenFlights * index);
    }
}
