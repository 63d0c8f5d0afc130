/*
 * Builds the HUD over the world and ties it to the quest, world and popup systems. A quest's start
 * hides the buttons and closes the chooser, a failed start leads to the level entrance, and a
 * completion brings the buttons back, then starts a level or opens the quests window. These paths
 * share WorldEnabled, which is read off the button container itself. Handlers on the managers last
 * until the canvas is destroyed, while those on the feeding popup are tracked apart, through its
 * field.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Pets;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>
/// The interface over the valley. It turns quest and world events into windows, and steps aside while a quest plays.
/// </summary>
public sealed class WorldUi : Canvas
{
    /// <summary>
    /// Key under which the dictionary keeps the id of the quest that opens the friends tab when
    /// completed.
    /// </summary>
    private const string PetFeedQuestParameter = "Quests.PetFeedQuestId";
    private const float LookAtPetSeconds = 1;

    /// <summary>From farther away the camera cannot bring a pet at the valley's edge out from under the popup.</summary>
    private const float WidestFeedingView = 400;

    private const float LookAtBuildingSeconds = 0.6f;
    private const float WidestChoosingView = 560;

    /// <summary>The chooser's tray and its title reach this far up the screen.</summary>
    private const float ChooserShareOfHeight = 0.4f;

    /// <summary>Often enough that pictures made ahead of the buttons are not let go for others that a script shows.</summary>
    private const float KeepMadeSeconds = 1;

    private readonly PopupController _popupController;
    private readonly QuestsManager _questsManager;
    private readonly GameManager _gameManager;
    private readonly LevelEntrance _levelEntrance;
    private readonly GameDictionary _gameDictionary;
    private readonly WorldTutorialController _tutorialController;
    private readonly WorldController _worldController;
    private readonly WorldView _worldView;
    private readonly WorldCameraController _worldCameraController;
    private readonly HudButtons _uiContainer;
    private readonly ChooseWorldObjectView _chooseWorldObjectView;
    private readonly TapIndicator _tapIndicator;
    private readonly Widget _lockUi;
    private readonly ArrivalGate _arrival;
    /// <summary>
    /// The popup whose events are being handled, or null. ShowFeedPetWindow sets it and
    /// ForgetFeedPopup clears it.
    /// </summary>
    private FeedPetView? _feedPetViewPopup;
    /// <summary>
    /// The last routine started, which may have ended already.
    /// </summary>
    private Routine? _keepingMade;

    public WorldUi(
        Instantiator instantiator,
        PopupController popupController,
        QuestsManager questsManager,
        GameManager gameManager,
        LevelEntrance levelEntrance,
        GameDictionary gameDictionary,
        WorldTutorialController tutorialController,
        WorldController worldController,
        WorldView worldView,
        WorldCameraController worldCameraController,
        ArrivalGate arrival)
        : base(Depths.SceneUi)
    {
        _arrival = arrival;
        (_popupController, _questsManager, _gameManager) = (popupController, questsManager, gameManager);
        (_levelEntrance, _gameDictionary, _tutorialController) = (levelEntrance, gameDictionary, tutorialController);
        (_worldController, _worldView, _worldCameraController) = (worldController, worldView, worldCameraController);

        _uiContainer = Add(instantiator.Create<HudButtons>());
        _uiContainer.PlayButton.Clicked += levelEntrance.Enter;
        // Wrapped in a lambda because ShowQuestWindow has an optional parameter, which a method
        // group cannot leave out.
        _uiContainer.QuestButton.Clicked += () => ShowQuestWindow();
        _chooseWorldObjectView = Add(instantiator.Create<ChooseWorldObjectView>().Hidden());
        _tapIndicator = Add(instantiator.Create<TapIndicator>());
        _lockUi = Add(new Widget().Stretched().Blocking().Hidden());
        Add(instantiator.Create<NewQuestsToastController>());
        UntilDestroyed(Subscribe, Unsubscribe);
    }

    /// <summary>
    /// Raised on each assignment to WorldEnabled, even when the value stays the same.
    /// </summary>
    public event Action<bool>? WorldEnabledChanged;

    /// <summary>Off while a quest's script plays.</summary>
    public bool WorldEnabled
    {
        get => _uiContainer.Active;
        set
        {
            _uiContainer.Active = value;
            // The pattern also matches null, so a routine starts the first time and after the last
            // one has ended, but not beside one still running.
            if (!value && _keepingMade is not { IsRunning: true })
                _keepingMade = StartRoutine(KeepButtonsMade());
            WorldEnabledChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Switches a stretched widget that blocks the pointer. The buttons stay visible, unlike when
    /// WorldEnabled is off.
    /// </summary>
    public bool UiLocked
    {
        get => _lockUi.Active;
        set => _lockUi.Active = value;
    }

    /// <summary>
    /// While the quests-window tutorial is available the window does not open by itself, which
    /// leaves the opening to the quest button that offers the tutorial.
    /// </summary>
    private bool OpensQuestsByItself => _questsManager.CurrentChapter.OpenQuestsWindowAutomatically
        && !_tutorialController.IsTutorialAvailable(WorldTutorialType.OpenQuestsWindow);

    public void ShowQuestWindow(QuestsWindowOptions options = default) =>
        _popupController.ShowPopup<QuestsWindow, QuestsWindowOptions>(options);

    public void ShowChangeWorldObjectWindow(
        string worldObjectId, int initVariationId, bool cancelEnabled, Action? completeCallback)
    {
        _chooseWorldObjectView.Show(worldObjectId, initVariationId, cancelEnabled, completeCallback);

        // A script frames its building itself, but the player may have pressed one just where the tray comes up.
        var building = _worldView.GetWorldObject(worldObjectId);
        // Y counts from the bottom: on a screen 1920 high the tray takes 0.4 * 1920 = 768 pixels,
        // so a building at 500 is brought into view and one at 900 is left alone. With
        // WorldEnabled off, a script is in charge of the camera.
        if (WorldEnabled && building.SpriteRenderer.ScreenPosition.Y < ChooserShareOfHeight * Stage.ScreenSize.Y)
            LookAt(building.Info.Position, WidestChoosingView, LookAtBuildingSeconds);
    }

    public void ShowFeedPetWindow(PetData petData, bool cancelEnabled, Action? completeCallback)
    {
        LookAt(petData.Info.PositionNew, WidestFeedingView, LookAtPetSeconds);
        // Must come before the field is overwritten, or the handlers on the earlier popup could no
        // longer be removed.
        ForgetFeedPopup();
        var options = new FeedPetViewOptions(petData, cancelEnabled, completeCallback);
        _feedPetViewPopup = _popupController.ShowPopup<FeedPetView, FeedPetViewOptions>(options);
        _feedPetViewPopup.DemonstratePetStateEvent += DemonstratePetState;
        _feedPetViewPopup.PopupClosedEvent += OnFeedPopupClosed;
    }

    /// <summary>The position is in screen pixels.</summary>
    public void ShowTapIndicator(float duration, Vector2 position) => _tapIndicator.Show(duration, position);

    public void HideTapIndicator() => _tapIndicator.Hide();

    /// <summary>
    /// Closes the chooser alone; popups shown through PopupController are not closed here.
    /// </summary>
    public void CloseAllWindows() => _chooseWorldObjectView.Close();

    // A player told what became of the save reads it before the journal opens and before the story begins again, not under
    // them.
    protected override void OnCreated() => _arrival.OpenLast(this, OpenQuestsAfterLevel);

    protected override void OnStarted() => _arrival.OpenLast(this, _questsManager.CheckAutoStart);

    private void OpenQuestsAfterLevel()
    {
        if (_gameManager.BlastPlayed && OpensQuestsByItself)
            ShowQuestWindow();
    }

    private void Subscribe()
    {
        _questsManager.QuestStartedEvent += OnQuestStarted;
        _questsManager.QuestStartFailEvent += OnQuestStartFailed;
        _questsManager.QuestCompletedEvent += OnQuestCompleted;
        _worldController.ShowFeedPetWindowEvent += ShowFeedPetWindow;
    }

    /// <summary>
    /// Undoes Subscribe pair by pair, so a handler added there needs its line here. The feeding
    /// popup is let go as well, because its handlers are attached outside Subscribe.
    /// </summary>
    private void Unsubscribe()
    {
        _questsManager.QuestStartedEvent -= OnQuestStarted;
        _questsManager.QuestStartFailEvent -= OnQuestStartFailed;
        _questsManager.QuestCompletedEvent -= OnQuestCompleted;
        _worldController.ShowFeedPetWindowEvent -= ShowFeedPetWindow;
        ForgetFeedPopup();
    }

    // A script hides the buttons until its end, when they all come back in one frame.
    private IEnumerable<Wait> KeepButtonsMade()
    {
        // Checked once a second, so the routine can outlive the return of the buttons by up to a
        // second. A quest that starts within that time keeps using it, thanks to the IsRunning
        // check in WorldEnabled.
        while (!WorldEnabled)
        {
            Stage.MakeAhead(_uiContainer);
            yield return Wait.Seconds(KeepMadeSeconds);
        }
    }

    private void OnQuestStarted(ChapterInfo chapter, QuestInfo quest)
    {
        WorldEnabled = false;
        CloseAllWindows();
    }

    // Stars are what is missing, and levels are where they are won.
    private void OnQuestStartFailed(ChapterInfo chapter, QuestInfo quest)
    {
        // Closed first, so that the level entrance does not open over it.
        _popupController.ClosePopup<QuestsWindow>();
        _levelEntrance.Enter();
    }

    private void OnQuestCompleted(ChapterInfo chapter, QuestInfo quest)
    {
        WorldEnabled = true;
        // Starting a level goes before opening the window. When all levels are complete there is
        // none to start, so even a quest with AutoStartLevel falls through to the window check.
        if (quest.AutoStartLevel && !_gameManager.IsAllLevelsComplete)
        {
            _gameManager.StartGame([]);
        }
        else if (OpensQuestsByItself)
        {
            var introducesFriends = quest.Id == _gameDictionary.MiscDic.GetMiscString(PetFeedQuestParameter);
            ShowQuestWindow(new(introducesFriends ? QuestsWindowTab.TabFriends : QuestsWindowTab.TabDefault));
        }
    }

    /// <summary>
    /// Zooms in but not out: with a widest view of 400, a camera size of 700 shrinks to 400 and a
    /// size of 300 stays as it is.
    /// </summary>
    private void LookAt(Vector3 point, float widestView, float seconds) =>
        _worldCameraController.AnimateCamera(point, Math.Min(_worldCameraController.OrthographicSize, widestView), seconds, null);

    private void DemonstratePetState(string petId, PetState state) => _worldView.GetPetView(petId).DemonstrateState(state);

    private void OnFeedPopupClosed(IBasePopup popup) => ForgetFeedPopup();

    /// <summary>
    /// Can be called at any time and repeatedly, since each step does nothing when the field is
    /// null. It runs before a new popup is shown, when one closes and when the canvas is destroyed.
    /// </summary>
    private void ForgetFeedPopup()
    {
        _feedPetViewPopup?.DemonstratePetStateEvent -= DemonstratePetState;
        _feedPetViewPopup?.PopupClosedEvent -= OnFeedPopupClosed;
        _feedPetViewPopup = null;
    }
}
