/*
 * Draws a heart that pulses in an endless loop and mirrors the player's life data. It redraws on
 * each status change while enabled, and once on being enabled to catch up with what changed
 * before.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Lives;

/// <summary>A beating heart with the number of lives on it, or the sign for no limit.</summary>
public sealed class LivesIcon : Widget
{
    private const float HeartSize = 380;

    private readonly LifeRecoveryData _lives;
    private readonly Image _icon;
    private readonly Text _currentLivesText;

    public LivesIcon(UserManager userManager)
        : base(HeartSize, HeartSize)
    {
        _lives = userManager.LifeData;
        // The image starts without a picture of its own; Refresh chooses one when the icon is
        // enabled.
        _icon = Add(new Image(default, HeartSize));
        _currentLivesText = _icon.Add(new Text("", Tone.Danger.Text(170)).At(0, 14));
        _icon.Sequence().Wait(1.2f).Append(_icon.PunchScale(0.08f, 0.6f, vibrations: 3)).Loop();
        WhileEnabled(() => _lives.LifeStatusChanged += Refresh, () => _lives.LifeStatusChanged -= Refresh);
    }

    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// The number is hidden while the account is active, since the unlimited picture replaces it.
    /// </summary>
    private void Refresh()
    {
        _icon.Sprite = _lives.IsAccountActive ? Art.Icons.LifeUnlimited : Art.Icons.Life;
        (_currentLivesText.Active, _currentLivesText.Content) = (!_lives.IsAccountActive, _lives.CurrentLives);
    }
}
