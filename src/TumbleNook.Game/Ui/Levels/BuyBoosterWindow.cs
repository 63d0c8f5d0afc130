using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>A blank title or description leaves the shop's general one.</summary>
/// <param name="ShowUseButton">The player owns the booster already and is invited to use it, not to buy it.</param>
/// <param name="AutoOpened">Opened by the game rather than by a tap.</param>
public sealed record BuyBoosterWindowOptions(
    ShopOptionInfo ShopOptionInfo,
    bool ShowUseButton = false,
    string? CustomTitle = null,
    string? CustomDescription = null,
    bool AutoOpened = false);

/// <summary>Confirms the purchase of a booster pack, or suggests a booster for a retry.</summary>
public sealed class BuyBoosterWindow : BasePopup, IPopup<BuyBoosterWindowOptions>
{
    private const float RewardSize = 310;

    private readonly ShopDic _shop;
    private readonly ShopController _shopController;
    private readonly Instantiator _instantiator;
    private readonly Text _titleLabel;
    private readonly Text _descLabel;
    private readonly Row _boosterRewardsContainer;
    private readonly PriceButton _buyButton;
    private readonly TextButton _freeButton;
    private readonly TextButton _useButton;
    private ShopOptionInfo _shopOptionInfo = new();

    public BuyBoosterWindow(Kit kit, GameDictionary dictionary, ShopController shopController, Instantiator instantiator)
    {
        (_shop, _shopController, _instantiator) = (dictionary.ShopDic, shopController, instantiator);
        ShowResourceBar = true;
        _titleLabel = Add(kit.Dialog(default, onClose: Close,
            kit.Spotlight(_boosterRewardsContainer = new Row(Kit.Gap) { Padding = new Insets(0, Kit.Gap) }),
            _descLabel = kit.Paragraph(default),
            _buyButton = new PriceButton(dictionary, Terms.Common.Buy, Buy),
            _freeButton = kit.Button(Terms.Common.Free, Tone.Go, Buy),
            _useButton = kit.Button(Terms.BuyBoosterWindow.Use, Tone.Go, Use))).Title;
    }

    /// <summary>Raised for each booster of the pack, after a purchase or a click on "use".</summary>
    public event Action<BoosterType>? UseBoosterEvent;

    public void Show(BuyBoosterWindowOptions options)
    {
        _shopController.OnBuyWindowOpened(options);
        _shopOptionInfo = options.ShopOptionInfo;
        _boosterRewardsContainer.DestroyChildren();
        foreach (var reward in _shopController.GetRewards(_shopOptionInfo))
        {
            var item = _boosterRewardsContainer.Add(_instantiator.Create<ShopRewardRenderer>(RewardSize));
            item.RewardData = reward;

            // The pack's size says nothing about the one booster that is to be used.
            item.Label.Active = !options.ShowUseButton;
        }

        _titleLabel.Content = OrDefault(options.CustomTitle, _shop.ConfirmWindowTitle);
        _descLabel.Content = OrDefault(options.CustomDescription, _shop.ConfirmWindowDescription);

        var isFree = _shopOptionInfo.Price.Amount == 0;
        _useButton.Active = options.ShowUseButton;
        _freeButton.Active = !options.ShowUseButton && isFree;
        _buyButton.Active = !options.ShowUseButton && !isFree;
        _buyButton.SetPrice(_shopOptionInfo.Price);
        AnimateIn();
    }

    public override void Close() => AnimateOut();

    private static Phrase OrDefault(string? custom, Term general) =>
        string.IsNullOrWhiteSpace(custom) ? new Phrase(general) : custom;

    private void Buy()
    {
        if (_shopController.BuyOption(_shopOptionInfo))
            DispatchUse();
        Close();
    }

    private void Use()
    {
        DispatchUse();
        Close();
    }

    private void DispatchUse()
    {
        foreach (var reward in _shopController.GetRewards(_shopOptionInfo))
        {
            if (reward.GetBoosterData() is { } booster)
                UseBoosterEvent?.Invoke(booster.BoosterType);
        }
    }
}
