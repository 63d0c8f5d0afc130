/*
 * Shows where a bonus run stands and lets the player play on, collect the last win's reward or
 * leave. The constructor builds the dialog once, and Show fills it from the model: text, buttons,
 * boosters and a freshly built track. After a win, PresentReward hands out what the controller
 * still owes, following a short delay. Play settles that debt itself before it starts the level,
 * and the window then stays open until the blast scene has loaded.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.BonusBlast;

/// <param name="IsGameOverState">A level of the run has just been won, and its reward is to be presented.</param>
public readonly record struct BonusBlastWindowOptions(bool IsGameOverState);

/// <summary>The screen of a bonus run, before its first level and after each win.</summary>
public sealed class BonusBlastWindow : BasePopup, IPopup<BonusBlastWindowOptions>
{
    private const float RewardDelaySeconds = 0.5f;
    private const float TrackHeight = 270;
    private const float RewardsRise = 135;
    private const float ResourceBarRoom = 60;

    private readonly BonusBlastDic _config;
    private readonly BonusBlastController _controller;
    private readonly BonusBlastModel _model;
    private readonly GameManager _gameManager;
    private readonly PopupController _popupController;
    private readonly ThemeModel _themeModel;
    private readonly Instantiator _instantiator;
    private readonly StartLevelBoostersSelector _boostersSelector;
    private readonly Image _happyPetImage;
    private readonly Text _description;
    private readonly Widget _track;
    private readonly Widget _playGroup;
    private readonly Widget _completeButton;
    /// <summary>
    /// One card for each level in level order, so a level's zero-based index finds its card.
    /// </summary>
    private readonly List<MilestoneRewards> _rewardRenderers = [];
    /// <summary>
    /// Set while Play is starting a level. It blocks a second press, stops the booster selector
    /// from being redrawn, and tells OnSceneLoaded that the blast scene was asked for here.
    /// </summary>
    private bool _isStarting;

    public BonusBlastWindow(
        Kit kit,
        GameDictionary dictionary,
        BonusBlastController controller,
        BonusBlastModel model,
        GameManager gameManager,
        UserManager userManager,
        PopupController popupController,
        SceneLoader sceneLoader,
        ThemeModel themeModel,
        Instantiator instantiator,
        StartLevelBoostersSelector boostersSelector)
    {
        (_config, _controller, _model, _gameManager) = (dictionary.BonusBlastDic, controller, model, gameManager);
        (_popupController, _themeModel, _instantiator) = (popupController, themeModel, instantiator);
        ShowResourceBar = true;
        var dialog = kit.Dialog(Terms.BonusBlast.Title, onClose: AskToLeave,
            _description = kit.Paragraph(default, 720),
            _track = new Widget(Kit.ContentWidth, TrackHeight),
            _playGroup = kit.Column(
                kit.Caption(Terms.BonusBlast.Boosters),
                _boostersSelector = boostersSelector,
                kit.Button(Terms.Common.Play, Tone.Go, Play)),
            _completeButton = kit.Button(Terms.BonusBlast.Complete, Tone.Go, Leave));
        Add(new Widget().At(0, -ResourceBarRoom).With(dialog.Peeking(_happyPetImage = kit.Icon(default, 440), shown: 0.72f)));
        WhileEnabled(() => sceneLoader.SceneLoadedEvent += OnSceneLoaded, () => sceneLoader.SceneLoadedEvent -= OnSceneLoaded);
        WhileEnabled(
            () => userManager.BoostersChangedEvent += OnBoostersChanged,
            () => userManager.BoostersChangedEvent -= OnBoostersChanged);
    }

    public void Show(BonusBlastWindowOptions options)
    {
        _happyPetImage.Sprite = _config.HappyPetSprite.GetSprite(_themeModel.CurrentTheme);
        // Completion is tested first, so the win that ends the run shows the complete text even
        // when IsGameOverState is set.
        _description.Content = _model.IsComplete ? Terms.BonusBlast.DescComplete
            : options.IsGameOverState ? Terms.BonusBlast.DescWon
            : Terms.BonusBlast.Desc;
        (_playGroup.Active, _completeButton.Active) = (!_model.IsComplete, _model.IsComplete);
        _boostersSelector.ShowBoosters();
        BuildTrack().SetProgress(_model.CurrentLevelIndex);
        AnimateIn();
        if (options.IsGameOverState)
            this.After(RewardDelaySeconds, PresentReward);
    }

    private BonusBlastProgressBar BuildTrack()
    {
        // Each Show builds the track anew, so the earlier cards have to go from both the widget
        // and the list; otherwise index 0 would still find an old card.
        _track.DestroyChildren();
        _rewardRenderers.Clear();
        var bar = _track.Add(new BonusBlastProgressBar(_model.BonusLevelsLength).Pinned(Anchor.Bottom, 0, 16));
        for (var i = 0; i < _model.BonusLevelsLength; i++)
        {
            // The controller counts levels from 1, the loop from 0: card 0 shows the rewards of
            // level 1.
            var card = _instantiator.Create<MilestoneRewards>(_controller.GetLevelRewards(_model.CurrentBonusBlastId, i + 1));
            // CurrentLevelIndex equals the number of levels won: at 2, cards 0 and 1 are marked
            // and card 2 is the next to win.
            card.IsReached = card.IsTaken = i < _model.CurrentLevelIndex;
            _rewardRenderers.Add(bar.Put(card, bar.PlaceOf(i), RewardsRise));
        }

        return bar;
    }

    // Nothing is owed any more when the player has moved on within the delay.
    private void PresentReward()
    {
        var rewards = _controller.OwedRewards;
        if (rewards.IsChest())
        {
            _popupController.ShowPopup<BonusBlastRewardWindow, BonusBlastRewardWindowOptions>(
                new(rewards[0].Value, _controller.OnRewardTaken));
        }
        else if (rewards.Count > 0)
        {
            // The index already points past the level just won, so its card is one back: after the
            // first win the index is 1 and card 0 flies. The reward is settled at once, without
            // waiting for the icons to land.
            _rewardRenderers[_model.CurrentLevelIndex - 1].Fly(() => { });
            _controller.OnRewardTaken(rewards);
        }
    }

    private void Play()
    {
        if (_isStarting)
            return;
        // Set before the calls below, so that a booster change raised by paying the reward does
        // not redraw the selector before its selection is read.
        _isStarting = true;
        _controller.GiveOwedReward();
        _gameManager.StartGame(_boostersSelector.GetSelectedBoosters());

        // Without a life nothing has started, and the window carries on under the one that offers lives.
        _isStarting = _gameManager.IsPlayingBlast;
    }

    /// <summary>
    /// Asks for confirmation only during a bonus blast with levels left to win; in other cases it
    /// leaves at once.
    /// </summary>
    private void AskToLeave()
    {
        if (_gameManager.BlastType == BlastType.Bonus && !_model.IsComplete)
            _popupController.AskToLeaveBonusRun(Leave);
        else
            Leave();
    }

    private void Leave()
    {
        _controller.StopBonusBlast();
        _gameManager.ReturnToWorld();
        Close();
    }

    private void OnBoostersChanged()
    {
        if (!_isStarting)
            _boostersSelector.ShowBoosters();
    }

    private void OnSceneLoaded(string sceneName)
    {
        // Other scenes, and a blast scene that loads while no start is under way, leave the window
        // open.
        if (_isStarting && sceneName == SceneNames.Blast)
            CompleteClose();
    }
}
