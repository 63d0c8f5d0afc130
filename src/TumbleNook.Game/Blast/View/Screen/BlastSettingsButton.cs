/*
 * Opens the settings panel on a click; while the panel is visible a click does nothing, so it
 * cannot close it.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Screen;

public sealed class BlastSettingsButton : IconButton
{
    public BlastSettingsButton(SettingsPanel settingsPanel, float size)
        : base(Art.Icons.Settings, Tone.Quiet, null, size) =>
        Clicked += () =>
        {
            if (!settingsPanel.IsVisible)
                settingsPanel.Show();
        };
}
