using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.View.Tutorial;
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

    /// <summary>
    /// The lesson on this button comes in the frame that makes it due, as the opening quest ends and the buttons come back,
    /// and would wait there for Mira's face. Until it is done, her face is kept hidden among the button's children, so that
    /// it is made whenever the buttons that a script hides are made ahead.
    /// </summary>
    private Image? _lessonPortrait;

    public PlayButton(LevelsManager levelsManager, WorldTutorialController tutorialController, TutorialPlayer tutorialPlayer)
        : base(default, Tone.Go, null, Width, Height)
    {
        (_levelsManager, _tutorialController, _tutorialPlayer) = (levelsManager, tutorialController, tutorialPlayer);
        Add(new IdleButtonAnimation(this));

        // Kept from the start: a script hides the buttons from their first frame until the lesson is due.
        if (tutorialController.IsCompleted(WorldTutorialType.OpenLevelWindow))
            return;
        _lessonPortrait = Add(TutorialMessageView.Portrait().Hidden());
        UntilDestroyed(
            () => tutorialController.TutorialCompletedEvent += LetLessonPortraitGo,
            () => tutorialController.TutorialCompletedEvent -= LetLessonPortraitGo);
    }

    protected override void OnEnabled()
    {
        _levelsManager.CurrentLevelChangedEvent += ShowLevel;
        _tutorialController.TutorialAvailableEvent += OnTutorialAvailable;
        ShowLevel(_levelsManager.CurrentLevel);
        if (_lessonPortrait != null)
            Stage.MakeAhead(_lessonPortrait);
        TryShowTutorial();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _levelsManager.CurrentLevelChangedEvent -= ShowLevel;
        _tutorialController.TutorialAvailableEvent -= OnTutorialAvailable;
    }

    private void ShowLevel(int level) => Label.Content = Terms.Hud.Level.With("LEVEL", level);

    private void OnTutorialAvailable(WorldTutorialType type) => TryShowTutorial();

    private void TryShowTutorial() =>
        _tutorialPlayer.TryShowTutorial<OpenLevelWindowTutorial, PlayButton>(this, WorldTutorialType.OpenLevelWindow);

    private void LetLessonPortraitGo(WorldTutorialType type)
    {
        if (type != WorldTutorialType.OpenLevelWindow)
            return;
        _lessonPortrait?.Destroy();
        _lessonPortrait = null;
    }
}
