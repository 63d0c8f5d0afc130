/*
 * Switches between three prebuilt views according to the player's life data, with one visible at a
 * time. The constructor adds them all hidden to one dialog, and a status change or the window
 * being enabled picks the view to show. The dialog's close button and each view's own closing
 * event lead to the same Close.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Lives;

/// <summary>The player's lives: unlimited, coming back or full, kept current for as long as the window is open.</summary>
public sealed class BuyLivesWindow : BasePopup, IPopup
{
    private readonly LifeRecoveryData _lives;
    private readonly LivesState _stateMaximumLives;
    private readonly LivesState _stateAccountActive;
    private readonly LivesState _stateRestoringLives;
    private LivesState? _currentState;

    public BuyLivesWindow(
        Kit kit,
        UserManager userManager,
        LivesIcon icon,
        StateMaximumLives stateMaximumLives,
        StateAccountActive stateAccountActive,
        StateRestoringLives stateRestoringLives)
    {
        _lives = userManager.LifeData;
        _stateMaximumLives = stateMaximumLives;
        _stateAccountActive = stateAccountActive;
        _stateRestoringLives = stateRestoringLives;
        ShowResourceBar = true;
        var dialog = Add(kit.Dialog(Terms.Items.Lives, onClose: Close, kit.Spotlight(icon)));
        foreach (var state in (LivesState[])[stateMaximumLives, stateAccountActive, stateRestoringLives])
            dialog.Add(state.Hidden()).StateClosedEvent += Close;
        // The subscription is held only while enabled, so changes made in between are picked up by
        // the update in OnEnabled.
        WhileEnabled(() => _lives.LifeStatusChanged += UpdateState, () => _lives.LifeStatusChanged -= UpdateState);
    }

    public void Show() => AnimateIn();

    protected override void OnEnabled() => UpdateState();

    private void UpdateState()
    {
        // Order matters: an active account wins even if lives are being restored, and full lives
        // are what remains when neither holds.
        var state = _lives.IsAccountActive ? _stateAccountActive
            : _lives.IsRestoringNow ? _stateRestoringLives
            : _stateMaximumLives;
        // A status change that leads to the same view leaves it untouched.
        if (state == _currentState)
            return;
        _currentState?.Active = false;
        _currentState = state;
        state.Active = true;
    }
}
