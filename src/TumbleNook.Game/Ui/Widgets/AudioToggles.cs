/*
 * Keeps a toggle and a sound setting in step, in both directions. A click writes to Setting, which
 * passes it to the manager, and the manager's change event comes back through Render to the
 * toggle. Each subclass supplies the setting and listens only while enabled.
 */
using TumbleNook.Game.App.Sound;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Widgets;

/// <summary>A switch for a setting that may also be changed elsewhere.</summary>
public abstract class SettingSwitch : Row
{
    private readonly Toggle _toggle;

    /// <summary>
    /// Runs before the subclass has stored its manager, so Setting must not be read here, only from
    /// the handler.
    /// </summary>
    protected SettingSwitch(Kit kit, SpriteId icon)
    {
        _toggle = Add(kit.Switch(icon));
        _toggle.Changed += isOn => Setting = isOn;
    }

    protected abstract bool Setting { get; set; }

    /// <summary>
    /// Reads the setting afresh, since changes made while the switch was disabled raised events
    /// that it did not hear.
    /// </summary>
    protected override void OnEnabled() => Render(Setting);

    protected void Render(bool isOn) => _toggle.IsOn = isOn;
}

public sealed class ToggleMusicButton : SettingSwitch
{
    private readonly MusicManager _music;

    public ToggleMusicButton(Kit kit, MusicManager music)
        : base(kit, Art.Icons.Music)
    {
        _music = music;
        WhileEnabled(() => music.MusicEnabledChangedEvent += Render, () => music.MusicEnabledChangedEvent -= Render);
    }

    protected override bool Setting { get => _music.MusicEnabled; set => _music.MusicEnabled = value; }
}

public sealed class ToggleSoundButton : SettingSwitch
{
    private readonly GameSoundManager _sounds;

    public ToggleSoundButton(Kit kit, GameSoundManager sounds)
        : base(kit, Art.Icons.Sound)
    {
        _sounds = sounds;
        WhileEnabled(() => sounds.SoundsEnabledChangedEvent += Render, () => sounds.SoundsEnabledChangedEvent -= Render);
    }

    protected override bool Setting { get => _sounds.SoundsEnabled; set => _sounds.SoundsEnabled = value; }
}
