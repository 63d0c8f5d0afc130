using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Ui.Levels;

/// <param name="RetryLevel">Restarts the level that was just lost, on the board that is still open.</param>
/// <param name="ShowTryBoosterWindow">Suggests a booster on top of the window.</param>
public readonly record struct StartLevelWindowOptions(bool RetryLevel = false, bool ShowTryBoosterWindow = false);

/// <summary>The way into every level of the main line, and back into it after a loss.</summary>
[CachedPopup]
public class StartLevelWindow : BasePopup, IPopup<StartLevelWindowOptions>
{
    private readonly StartLevelCard _card;
    private readonly GameManager _gameManager;
    private bool _isRetry;
    private bool _isStarting;

    public StartLevelWindow(StartLevelCard card, GameManager gameManager, UserManager userManager, SceneLoader sceneLoader)
    {
        (_card, _gameManager) = (Add(card), gameManager);
        card.CloseClicked += Close;
        card.PlayButton.Clicked += Play;
        WhileEnabled(
            () => userManager.BoostersChangedEvent += OnBoostersChanged,
            () => userManager.BoostersChangedEvent -= OnBoostersChanged);
        WhileEnabled(() => sceneLoader.SceneLoadedEvent += OnSceneLoaded, () => sceneLoader.SceneLoadedEvent -= OnSceneLoaded);
    }

    public void Show(StartLevelWindowOptions options)
    {
        (_isRetry, _isStarting) = (options.RetryLevel, false);
        if (!_card.TryShowCurrentLevel(_isRetry))
        {
            CompleteClose();
            return;
        }

        AnimateIn();
        _card.Boosters.TryShowTutorial();
        if (options.ShowTryBoosterWindow)
            _card.Boosters.OfferRandomBooster();
    }

    public override void Close() => AnimateOut();

    private void Play()
    {
        if (_isStarting)
            return;
        _isStarting = true;
        BoosterType[] boosters = [.. _card.Boosters.GetSelectedBoosters()];
        if (!_isRetry)
            _gameManager.StartGame(boosters);
        else if (_gameManager.RestartGame(boosters))
            Close();

        // Without a life nothing has started, and the window carries on under the one that offers lives.
        _isStarting = _gameManager.IsPlayingBlast;
    }

    private void OnBoostersChanged()
    {
        if (!_isStarting && !IsClosing)
            _card.Boosters.ShowBoosters();
    }

    private void OnSceneLoaded(string sceneName)
    {
        if (_isStarting && sceneName == SceneNames.Blast)
            CompleteClose();
    }
}

/// <summary>A kind of its own in the popup stack. The base window already dresses itself for a normal level.</summary>
public sealed class StartNormalLevelWindow(
    StartLevelCard card, GameManager gameManager, UserManager userManager, SceneLoader sceneLoader)
    : StartLevelWindow(card, gameManager, userManager, sceneLoader);

/// <summary>A kind of its own in the popup stack. The base window already dresses itself for a hard level.</summary>
public sealed class StartHardLevelWindow(
    StartLevelCard card, GameManager gameManager, UserManager userManager, SceneLoader sceneLoader)
    : StartLevelWindow(card, gameManager, userManager, sceneLoader);
