/*
 * A dialog that Show fills from the dictionary for one type of consumable, and that can be shown
 * again for another. The buy button only asks the game manager for the purchase; the window closes
 * when the manager's event reports that type as bought, or when the player closes it.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>Sells a pack of a consumable that the player has run out of.</summary>
public sealed class BuyConsumableWindow : BasePopup, IPopup<ConsumableType>
{
    private readonly GameDictionary _dictionary;
    private readonly Text _titleText;
    private readonly Image _consumableIcon;
    private readonly Text _countText;
    private readonly Text _descriptionText;
    private readonly PriceButton _buyButton;
    /// <summary>
    /// Set by Show. The buy callback reads it at the click, so one button serves whichever type is
    /// on display.
    /// </summary>
    private ConsumableType _consumableType;

    public BuyConsumableWindow(Kit kit, GameDictionary dictionary, GameManager gameManager)
    {
        _dictionary = dictionary;
        ShowResourceBar = true;
        // The parts are created and assigned inside the call, and the title is taken from the
        // finished dialog.
        _titleText = Add(kit.Dialog(default, onClose: Close,
            kit.Spotlight(new Widget(400, 420).With(
                _consumableIcon = kit.Icon(default, 310),
                _countText = kit.Label("", 96).Pinned(Anchor.BottomRight, 0, 20))),
            _descriptionText = kit.Paragraph(default),
            _buyButton = new PriceButton(dictionary, Terms.Common.Buy, () => gameManager.BuyConsumable(_consumableType)))).Title;
        WhileEnabled(() => gameManager.ConsumableBoughtEvent += OnBought, () => gameManager.ConsumableBoughtEvent -= OnBought);
    }

    public void Show(ConsumableType options)
    {
        _consumableType = options;
        var info = _dictionary.ConsumablesDic.GetConsumableInfo(options);
        (_titleText.Content, _descriptionText.Content) = (info.Title, info.Description);
        (_consumableIcon.Sprite, _countText.Content) = (info.IconWithStroke, $"x{info.BuyAmount}");
        _buyButton.SetPrice(info.BuyPrice);
        AnimateIn();
    }

    private void OnBought(ConsumableInfo info)
    {
        // A purchase of another type leaves the window open.
        if (info.ConsumableType == _consumableType)
            Close();
    }
}
