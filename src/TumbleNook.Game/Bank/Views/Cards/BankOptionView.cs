/*
 * Turns one BankOptionData into a title, a price, a marker and reward views, and sends a press to
 * the bank controller as a purchase. Setting BankOptionData fills the labels and rebuilds the
 * rewards. The controller's success event reaches each live card, and a card with the same Sku
 * plays the base class's reward animation. Derived classes place the parts in their constructors,
 * and a booster grid has to exist before the option is set.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Views.Cards;

/// <summary>The card of one option. Each kind places the parts that it shows, and leaves the others out.</summary>
public abstract class BankOptionView : BankCard
{
    private const int BoosterNumInLine = 3;
    private const float BundleResourceScale = 1.4f;
    private const float FewBoostersScale = 1.35f;

    private readonly Instantiator _instantiator;
    private readonly BankController _bankController;
    private readonly BankDic _bankDic;
    private readonly Text _markerLabel;

    protected BankOptionView(CardServices services, SpriteId face, Tone headTone, float width, float height)
        : base(face, width, height, Tone.Go)
    {
        (_instantiator, _bankController) = (services.Instantiator, services.BankController);
        _bankDic = services.Dictionary.BankDic;
        TitleLabel = Head("", headTone, width / 2);
        _markerLabel = new Text("", Tone.Danger.Text(Styles.SmallestSize)).Within(170).At(0, 4);
        MarkerView = new Row { MinSize = new Vector2(0, 72), Padding = new Insets(26, 0) }
            .With(new Image(Art.Kit.Badge).Stretched(), _markerLabel).Turned(6).Pinned(Anchor.TopLeft, -12, 6).Hidden();
        // The controller's event would otherwise keep a destroyed card alive and call it after
        // each purchase.
        UntilDestroyed(
            () => _bankController.BuyOptionSuccessEvent += BankOnBuyOptionSuccessEvent,
            () => _bankController.BuyOptionSuccessEvent -= BankOnBuyOptionSuccessEvent);
    }

    public BankOptionData? BankOptionData
    {
        get;
        set
        {
            field = value;
            TitleLabel.Content = value?.Info.Title ?? default;
            // An option without an icon leaves the sprite as it is, which on a new card is Coins1.
            if (value is { Info.Icon.IsNone: false })
                Icon.Sprite = value.Info.Icon;
            BuyButton.Label.Content = value?.PriceLabel(_bankDic.IntPriceCurrencyCodes);
            _markerLabel.Content = value?.Info.MarkerLabel ?? default;
            // A marker without a term hides the whole badge, not just its text.
            MarkerView.Active = !_markerLabel.Content.Term.IsNone;
            DisplayRewards();
        }
    }

    protected Image Icon { get; } = new(Art.Pictures.Coins1);

    protected Text TitleLabel { get; }

    protected Row MarkerView { get; }

    protected Column ResourcesContainer { get; } = new(8);

    protected Column LifeAccountRewardsContainer { get; } = new();

    /// <summary>None on a card that has no room for boosters.</summary>
    protected Grid? BoosterContainer { get; private set; }

    /// <summary>
    /// Called from the constructor of a card with room for boosters. Without it BoosterContainer
    /// stays null and DisplayRewards leaves out the rewards that would go there.
    /// </summary>
    protected Grid AddBoosterContainer() => BoosterContainer = new Grid(BoosterNumInLine) { Spacing = new Vector2(6, 0) };

    protected override void Press()
    {
        if (BankOptionData != null)
            _bankController.BuyOption(BankOptionData);
    }

    private void DisplayRewards()
    {
        ResourcesContainer.DestroyChildren();
        LifeAccountRewardsContainer.DestroyChildren();
        BoosterContainer?.DestroyChildren();
        // Has to go along with the views destroyed above, or the next reward animation would still
        // call on them.
        RewardRenderers.Clear();
        foreach (var reward in BankOptionData?.Rewards ?? [])
        {
            if (reward.GetResourceData() is { } resource)
            {
                // Basic cards show the resource at its plain size, and the other types at 1.4
                // times that.
                var scale = BankOptionData!.Info.Type == BankOptionType.Basic ? 1 : BundleResourceScale;
                var view = _instantiator.Create<BankResourceRewardRendererView>(resource);
                RewardRenderers.Add(ResourcesContainer.Add(view.Scaled(scale)));
            }
            else if (reward.RewardType == RewardType.LifeAccount)
            {
                // Not put in RewardRenderers, because this view has no animation and the card does
                // not wait for it.
                LifeAccountRewardsContainer.Add(new BankLifeAccountRewardView(reward.Value));
            }
            else if (BoosterContainer != null)
            {
                RewardRenderers.Add(BoosterContainer.Add(_instantiator.Create<BankBoosterRewardRendererView>(reward)));
            }
        }

        // Two boosters are enlarged to 1.35, while three or more keep scale 1. It is set on each
        // rebuild, so a scale from the previous option does not linger.
        BoosterContainer?.Scaled(BoosterContainer.Children.Count < BoosterNumInLine ? FewBoostersScale : 1);
    }

    private void BankOnBuyOptionSuccessEvent(BankOptionData option)
    {
        // Compares the Sku and not the instance, so another object for the same option also
        // counts.
        if (option.Sku == BankOptionData?.Sku)
            ShowRewardAnimation();
    }
}
