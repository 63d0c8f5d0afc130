/*
 * An icon button, also bound to Escape, that picks the right question to ask before a level is
 * left. Tutorial events switch it off and on, while OnClick checks for itself that a level is
 * being played. Only the bonus run is ended from here, through the callback given to its popup.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>Leaves the level, after asking. It rests during a tutorial step and once the level is decided.</summary>
public sealed class BackButton : IconButton
{
    private readonly PopupController _popupController;
    private readonly GameManager _gameManager;

    public BackButton(PopupController popupController, BlastTutorialController tutorial, GameManager gameManager, float size)
        : base(Art.Icons.Back, Tone.Quiet, null, size)
    {
        (_popupController, _gameManager) = (popupController, gameManager);
        // A step may already be showing when the button is made, and its event would not come
        // again.
        Interactable = tutorial.CurrentStep == null;
        Shortcut = Key.Escape;
        Clicked += OnClick;
        UntilDestroyed(() => tutorial.ShowStepEvent += OnShowStep, () => tutorial.ShowStepEvent -= OnShowStep);
        UntilDestroyed(() => tutorial.CompleteStepEvent += OnCompleteStep, () => tutorial.CompleteStepEvent -= OnCompleteStep);
    }

    private void OnShowStep(BlastTutorialStep step) => Interactable = false;

    private void OnCompleteStep(int stepIndex) => Interactable = true;

    private void OnClick()
    {
        if (!_gameManager.IsPlayingBlast)
            return;

        // The bonus run is tested first, so its rewards are not looked at. Otherwise a single
        // puzzle piece among the rewards is enough for the puzzle window.
        if (_gameManager.BlastType == BlastType.Bonus)
            _popupController.AskToLeaveBonusRun(() => _gameManager.LoseAndReturnToWorld(BlastType.Bonus));
        else if (_gameManager.CurrentLevelsManager.CurrentLevelRewards.CountPuzzlePieces() > 0)
            _popupController.ShowPopup<ExitPuzzleBlastWindow>();
        else
            _popupController.ShowPopup<ExitBlastWindow>();
    }
}
