/*
 * A button for one booster that turns a click into a selection or a shop offer. Show must come
 * first, because it sets the booster type that the other methods work on. A toggle changes this
 * button's flag and raises SelectEvent; the listener keeps the overall choice.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>One start booster: a click picks or drops it, or offers a pack when the player has none.</summary>
public sealed class StartLevelBooster : BoosterButton
{
    private readonly UserManager _userManager;
    private readonly UserPropertiesManager _properties;
    private readonly GameDictionary _dictionary;
    private readonly PopupController _popupController;
    private readonly Localizer _localizer;

    public StartLevelBooster(
        UserManager userManager,
        UserPropertiesManager properties,
        GameDictionary dictionary,
        PopupController popupController,
        Localizer localizer)
        : base(size: 200)
    {
        (_userManager, _properties, _dictionary) = (userManager, properties, dictionary);
        (_popupController, _localizer) = (popupController, localizer);
        Clicked += OnClick;
    }

    public event Action<bool, BoosterType>? SelectEvent;

    public BoosterType BoosterType { get; private set; }

    /// <summary>
    /// Asks the wallet at each call, while the lock is the one found by the last Show.
    /// </summary>
    public bool IsSelectable => !IsLocked && _userManager.HasBooster(BoosterType);

    /// <summary>
    /// Clears the selection without raising SelectEvent, so a listener has to empty its own record,
    /// as the selector does in Reset.
    /// </summary>
    public void Show(BoosterInfo info)
    {
        (BoosterType, Icon.Sprite, Selected) = (info.BoosterType, info.Icon, false);
        Count = _userManager.GetBoosterAmount(BoosterType);
        IsLocked = !_properties.CheckRestrictions(_dictionary.RestrictionsDic.GetBoosterRestrictions(BoosterType));
    }

    /// <summary>
    /// Selects but does not drop: a repeated call leaves the booster selected, where a second click
    /// would deselect it.
    /// </summary>
    public void SelectBooster()
    {
        if (IsSelectable && !Selected)
            Toggle();
    }

    /// <summary>Opens this booster's pack: to use when the player owns one, otherwise to buy.</summary>
    public BuyBoosterWindow ShowOffer(bool autoOpened)
    {
        var option = _dictionary.ShopDic.GetChargeBoosterOption(BoosterType);
        var (title, description) = (_localizer.Get(option.Title), _localizer.Get(option.Description));
        return _popupController.ShowPopup<BuyBoosterWindow, BuyBoosterWindowOptions>(
            new(option.ShopOptionInfo, ShowUseButton: IsSelectable, title, description, autoOpened));
    }

    /// <summary>
    /// A locked booster ignores the click, even when the player owns some.
    /// </summary>
    private void OnClick()
    {
        if (IsSelectable)
            Toggle();
        else if (!IsLocked)
            ShowOffer(autoOpened: false);
    }

    private void Toggle()
    {
        Selected = !Selected;
        SelectEvent?.Invoke(Selected, BoosterType);
    }
}
