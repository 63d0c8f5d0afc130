/*
 * Shows the current level on the button and offers the button as the target of the
 * open-level-window tutorial. It listens to the level and tutorial events from OnEnabled to
 * OnDisabled, so on enabling it also reads the level and tries the tutorial by hand, to catch up
 * with what changed while it was off. The base gets null for a click action; WorldUi attaches one
 * through Clicked.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>The big green button that names the next level.</summary>
public sealed class PlayButton : TextButton
{
    public const float Width = 470;
    public const float Height = 180;

    private readonly LevelsManager _levelsManager;
    private readonly WorldTutorialController _tutorialController;
    private readonly TutorialPlayer _tutorialPlayer;

    public PlayButton(
        LevelsManager levelsManager,
        WorldTutorialController tutorialController,
        TutorialPlayer tutorialPlayer)
        : base(default, Tone.Go, null, Width, Height)
    {
        (_levelsManager, _tutorialController, _tutorialPlayer) = (levelsManager, tutorialController, tutorialPlayer);
        Add(new IdleButtonAnimation(this));
    }

    protected override void OnEnabled()
    {
        // Needs its twin in OnDisabled, or the handler would run twice after the button is hidden
        // and shown again.
        _levelsManager.CurrentLevelChangedEvent += ShowLevel;
        _tutorialController.TutorialAvailableEvent += OnTutorialAvailable;
        ShowLevel(_levelsManager.CurrentLevel);
        TryShowTutorial();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _levelsManager.CurrentLevelChangedEvent -= ShowLevel;
        _tutorialController.TutorialAvailableEvent -= OnTutorialAvailable;
    }

    private void ShowLevel(int level) => Label.Content = Terms.Hud.Level.With("LEVEL", level);

    /// <summary>
    /// The type is ignored, as the tutorial asked for is OpenLevelWindow in every case.
    /// </summary>
    private void OnTutorialAvailable(WorldTutorialType type) => TryShowTutorial();

    private void TryShowTutorial() =>
        _tutorialPlayer.TryShowTutorial<OpenLevelWindowTutorial, PlayButton>(this, WorldTutorialType.OpenLevelWindow);
}
