/*
 * Opens the settings popup on a click and shows an exclamation mark while the user's properties
 * pass the indicator's restrictions. The mark follows PropertiesChangedEvent until the button is
 * destroyed.
 */
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Hud;

public sealed class SettingsButton : IconButton
{
    public SettingsButton(GameDictionary dictionary, UserPropertiesManager properties, PopupController popupController)
        : base(Art.Icons.Settings, Tone.Neutral, () => popupController.ShowPopup<SettingsWindow>(), size: 130)
    {
        var indicator = Add(new Image(Art.Icons.Exclamation, 64).Pinned(Anchor.TopRight, 18, 16));
        // The event reports later changes alone, so the first state is worked out here.
        UpdateIndicator();
        UntilDestroyed(
            () => properties.PropertiesChangedEvent += UpdateIndicator,
            () => properties.PropertiesChangedEvent -= UpdateIndicator);

        void UpdateIndicator() =>
            indicator.Active = properties.CheckRestrictions(dictionary.MiscDic.SettingsIndicatorRestrictions);
    }
}
