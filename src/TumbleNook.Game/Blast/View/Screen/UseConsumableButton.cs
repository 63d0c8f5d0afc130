/*
 * The button for one type of consumable during a level. A click does not change its look directly:
 * it asks the blast controller to start using the tool, and the controller's mode events then lead
 * to ShowMode, which marks the button as selected, resting or plain. The count follows the user
 * manager's change event. Without any in stock, a click opens the purchase window.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>Takes up a consumable or puts it down again, or offers a pack when the player has none.</summary>
public sealed class UseConsumableButton : BoosterButton
{
    private const float RestingAlpha = 0.5f;

    private readonly UserManager _userManager;
    private readonly BlastController _blastController;
    private readonly PopupController _popupController;
    private readonly UserPropertiesManager _properties;
    private readonly RestrictionData[] _restrictions;
    private readonly LevelsDic _levels;
    private readonly BlastView _blastView;
    private readonly BlastTutorialController _tutorial;

    public UseConsumableButton(
        ConsumableType consumableType,
        UserManager userManager,
        BlastController blastController,
        PopupController popupController,
        UserPropertiesManager properties,
        GameDictionary dictionary,
        BlastView blastView,
        BlastTutorialController tutorial)
        : base(size: 160)
    {
        (ConsumableType, _userManager, _blastController) = (consumableType, userManager, blastController);
        (_popupController, _properties, _blastView, _tutorial) = (popupController, properties, blastView, tutorial);
        _restrictions = dictionary.RestrictionsDic.GetConsumableRestriction(consumableType);
        _levels = dictionary.LevelsDic;
        Icon.Sprite = dictionary.ConsumablesDic.GetConsumableInfo(consumableType).IconWithStroke;
        Clicked += OnClick;
        UntilDestroyed(Subscribe, Unsubscribe);
        // The event only reports later changes, so the first count has to be fetched here.
        ShowCount();
    }

    public ConsumableType ConsumableType { get; }

    // A tool unlocks with the level that teaches it; a bonus run played before that level keeps it locked.
    protected override void OnEnabled()
    {
        // The restrictions apply to every run. The second test is skipped for default levels, and
        // in other runs it compares the tool with the total of levels won.
        IsLocked = !_properties.CheckRestrictions(_restrictions)
            || (_blastController.BlastType != BlastType.Default
                && !_levels.TaughtToolAfter(ConsumableType, _properties.GetProperty(UserProperty.BlastWonTotal)));
        // Has to follow the line above, because ShowMode reads IsLocked. It also catches up with a
        // tool taken up before the button was enabled.
        ShowMode(_blastController.SelectedConsumable);
    }

    private void Subscribe()
    {
        _userManager.ConsumablesChangedEvent += ShowCount;
        _blastController.ConsumableModeEnabledEvent += OnModeEnabled;
        _blastController.ConsumableModeDisabledEvent += OnModeDisabled;
    }

    private void Unsubscribe()
    {
        _userManager.ConsumablesChangedEvent -= ShowCount;
        _blastController.ConsumableModeEnabledEvent -= OnModeEnabled;
        _blastController.ConsumableModeDisabledEvent -= OnModeDisabled;
    }

    private void OnClick()
    {
        // Such a click is dropped, not kept for later.
        if (_blastView.IsPlayingAnimation || !_blastController.IsPlaying)
            return;

        // A lesson that has put the tool in the player's hand cannot go on without it, so a double click must not drop it.
        if (Selected && _tutorial.CurrentStep != null)
            return;
        if (_userManager.HasConsumable(ConsumableType))
            _blastController.StartUsingConsumable(ConsumableType);
        else
            _popupController.ShowPopup<BuyConsumableWindow, ConsumableType>(ConsumableType);
    }

    private void ShowCount() => Count = _userManager.GetConsumableAmount(ConsumableType);

    private void OnModeEnabled(ConsumableType type) => ShowMode(type);

    private void OnModeDisabled() => ShowMode(null);

    /// <summary>
    /// With this tool in hand the button is selected, fully opaque and still clickable, so that the
    /// tool can be put down. With another tool in hand it rests at half opacity and takes no
    /// clicks. With null nothing is in hand, so it is plain. A locked button is not interactable in
    /// any of these cases.
    /// </summary>
    private void ShowMode(ConsumableType? inHand)
    {
        Selected = inHand == ConsumableType;
        var isResting = inHand != null && !Selected;
        (Interactable, Alpha) = (!IsLocked && !isResting, isResting ? RestingAlpha : 1);
    }
}
