/*
 * Turns the outcome of a level into popups. A win or a failure waits in WhenQuiet until the board
 * and the goals stop moving, then opens the result window or the offer of more turns. Giving up
 * there loses the game, after which a default level offers a retry and other types return to the
 * world. The two window fields let OnPopupClosed tell whose closing it hears, so they must match
 * what is open.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>
/// The end of a level on screen. Once the board has come to rest it opens the won window or the offer of more turns, and after
/// a give-up the offer of a retry.
/// </summary>
public sealed class GameOverOverlay : Node
{
    private const float ResultsDelaySeconds = 0.01f;

    private readonly BlastController _blastController;
    private readonly BlastView _blastView;
    private readonly BlastGoalsAnimator _blastGoalsAnimator;
    private readonly GameManager _gameManager;
    private readonly UserManager _userManager;
    private readonly SpecialOfferModel _specialOfferModel;
    private readonly PopupController _popupController;
    private NoMoreTurnsWindow? _noMoreTurnsWindow;
    private StartLevelWindow? _startLevelWindow;

    public GameOverOverlay(
        BlastController blastController,
        BlastView blastView,
        BlastGoalsAnimator blastGoalsAnimator,
        GameManager gameManager,
        UserManager userManager,
        SpecialOfferModel specialOfferModel,
        PopupController popupController)
    {
        (_blastController, _blastView, _blastGoalsAnimator) = (blastController, blastView, blastGoalsAnimator);
        (_gameManager, _userManager, _popupController) = (gameManager, userManager, popupController);
        _specialOfferModel = specialOfferModel;
        UntilDestroyed(Subscribe, Unsubscribe);
    }

    private void Subscribe()
    {
        _blastController.GameStartedEvent += OnGameStarted;
        _blastController.LevelFailedEvent += OnLevelFailed;
        _blastController.TurnsAddedEvent += CloseNoMoreTurnsWindow;
        _gameManager.LevelWonEvent += OnLevelWon;
        _popupController.PopupClosedEvent += OnPopupClosed;
    }

    private void Unsubscribe()
    {
        _blastController.GameStartedEvent -= OnGameStarted;
        _blastController.LevelFailedEvent -= OnLevelFailed;
        _blastController.TurnsAddedEvent -= CloseNoMoreTurnsWindow;
        _gameManager.LevelWonEvent -= OnLevelWon;
        _popupController.PopupClosedEvent -= OnPopupClosed;
        // The window comes from the popup controller and is no child of this node, so a handler
        // left on it could still call in here after the node is destroyed.
        _noMoreTurnsWindow?.QuitBlastEvent -= OnQuitBlast;
    }

    private void OnLevelWon(LevelWon win) => WhenQuiet(() => this.After(ResultsDelaySeconds, () => ShowResults(win)));

    private void OnLevelFailed() => WhenQuiet(OfferMoreTurns);

    /// <summary>One wait at a time: a later outcome replaces an earlier one.</summary>
    private void WhenQuiet(Action proceed)
    {
        StopAllRoutines();
        StartRoutine(Waiting());

        IEnumerable<Wait> Waiting()
        {
            // Both must be still at the same check: if the board has stopped but a goal is still
            // animating, the wait goes on.
            yield return Wait.Until(() => !_blastView.IsPlayingAnimation && !_blastGoalsAnimator.IsPlayingAnimation);
            proceed();
        }
    }

    private void ShowResults(LevelWon win)
    {
        // A default level hands over the rewards carried by the win. Other types open the bonus
        // window in its game-over state and pass it no rewards.
        if (win.BlastType == BlastType.Default)
            _popupController.ShowPopup<BlastWonWindow, IReadOnlyList<RewardData>>(win.WinRewards);
        else
            _popupController.ShowPopup<BonusBlastWindow, BonusBlastWindowOptions>(new(IsGameOverState: true));
    }

    private void OfferMoreTurns()
    {
        // The player may have walked out while the last pieces fell.
        if (!_gameManager.IsPlayingBlast)
            return;
        _noMoreTurnsWindow = _popupController.ShowPopup<NoMoreTurnsWindow>();
        _noMoreTurnsWindow.QuitBlastEvent += OnQuitBlast;
    }

    private void OnQuitBlast(BlastType blastType)
    {
        // Detached first, so that a repeated event from the same window cannot lose the game
        // twice.
        _noMoreTurnsWindow?.QuitBlastEvent -= OnQuitBlast;
        _gameManager.LoseGame(blastType);
        if (blastType == BlastType.Default)
            OfferRetry();
        else
            _gameManager.ReturnToWorld();
    }

    private void OfferRetry()
    {
        // An offer that is due takes the place of the booster window. With one life and no offer
        // due, ShowTryBoosterWindow is true; with one life and an offer, or with two lives, it is
        // false.
        var dueOffer = _specialOfferModel.NeedShowPopupAtBlastRetry ? _specialOfferModel.CurrentSpecialOffer : null;
        // Read after LoseGame has run, so moving this ahead of that call could change the count it
        // sees.
        var isLastLife = _userManager.GetResourceAmount(ResourceType.Life) == 1;
        _startLevelWindow = _popupController.ShowPopup<StartLevelWindow, StartLevelWindowOptions>(
            new(RetryLevel: true, ShowTryBoosterWindow: isLastLife && dueOffer == null));
        // Opened after the retry window. Its closing matches neither field, so OnPopupClosed
        // ignores it and the retry window stays.
        if (dueOffer != null)
            _popupController.ShowOffer(dueOffer.Sku, SpecialOfferPopupOptions.BlastRetry);
    }

    private void OnGameStarted(BlastType blastType, IReadOnlyCollection<BoosterType> boosters)
    {
        // A wait left over from the previous game would otherwise open its window during the new
        // one.
        StopAllRoutines();
        CloseNoMoreTurnsWindow();

        // Forgotten first, so that its closing is not taken for a refusal to retry.
        (var retryWindow, _startLevelWindow) = (_startLevelWindow, null);
        retryWindow?.Close();
    }

    /// <summary>
    /// The field is left for OnPopupClosed to clear.
    /// </summary>
    private void CloseNoMoreTurnsWindow() => _noMoreTurnsWindow?.Close();

    /// <summary>
    /// Closing the offer of more turns only forgets the window, since giving up arrives separately
    /// through QuitBlastEvent. Closing the retry window while it is still remembered counts as
    /// declining, and leads back to the world.
    /// </summary>
    private void OnPopupClosed(IBasePopup popup)
    {
        if (popup == _noMoreTurnsWindow)
        {
            _noMoreTurnsWindow = null;
        }
        else if (popup == _startLevelWindow)
        {
            _startLevelWindow = null;
            _gameManager.ReturnToWorld();
        }
    }
}
