/*
 * Builds the start dialog and fills it for the current level. TryShowCurrentLevel reads the level
 * and its rewards from the levels manager and sets the title, prize rows, button, pet, goals and
 * boosters in one pass. The card does not start or close anything itself: its owner listens to
 * CloseClicked and PlayButton and reads the choice from Boosters.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Levels;

/// <summary>The picture of the <see cref="StartLevelWindow"/>: the level's goals, its prizes and the booster row.</summary>
public sealed class StartLevelCard : Widget
{
    private const float GoalsScale = 1.2f;

    /// <summary>The pet that peeks over the card.</summary>
    public static readonly RigId Pet = Rigs.Pets.Husky;

    private readonly LevelsManager _levelsManager;
    private readonly Dialog _dialog;
    private readonly Rig _pet;
    private readonly GoalsContainer _goalsContainer;
    private readonly Widget _normalLevelRewardView;
    private readonly HardLevelBonusView _hardLevelRewardView;

    public StartLevelCard(
        Kit kit,
        LevelsManager levelsManager,
        GoalsContainer<CollectCellGoalView> goals,
        HardLevelBonusView hardLevelBonus,
        StartLevelBoostersSelector boosters)
    {
        _levelsManager = levelsManager;
        // The lambda looks CloseClicked up at the time of the click. Passing the event itself
        // would hand over null, since nobody can have subscribed during construction.
        _dialog = Add(kit.Dialog(default, onClose: () => CloseClicked?.Invoke(),
                kit.Heading(Terms.StartLevelWindow.Goals),
                new GoalsTray(_goalsContainer = goals, Kit.ContentWidth, GoalsScale),
                _normalLevelRewardView = kit.Row(
                    kit.Icon(Art.Icons.Puzzle, 110), kit.Caption(Terms.StartLevelWindow.PuzzleReward, 640)),
                _hardLevelRewardView = hardLevelBonus,
                kit.Caption(Terms.StartLevelWindow.Boosters),
                Boosters = boosters,
                new Widget(),
                PlayButton = kit.Button(default, Tone.Go, null))
            .Peeking(_pet = kit.Rig(Pet, 480), shown: 0.72f));
    }

    public event Action? CloseClicked;

    public StartLevelBoostersSelector Boosters { get; }

    public TextButton PlayButton { get; }

    /// <summary>False when every level is won and there is none to show.</summary>
    public bool TryShowCurrentLevel(bool isRetry)
    {
        // Leaves before anything is changed, so the caller must not present the card on false: it
        // still has its earlier content.
        if (_levelsManager.GetCurrentLevelInfo() is not { } level)
            return false;

        var title = level.IsHard ? Terms.StartLevelWindow.HardTitle : Terms.StartLevelWindow.Title;
        // Special is called for a normal level too, so a card that is shown again loses the look
        // of an earlier hard level.
        _dialog.Special(level.IsHard).Title.Content = title.Format(_levelsManager.CurrentLevel);
        // A normal level with 2 pieces shows this row and one with 0 hides it; a hard level hides
        // it whatever the count.
        _normalLevelRewardView.Active = !level.IsHard && _levelsManager.CurrentLevelRewards.CountPuzzlePieces() > 0;
        _hardLevelRewardView.Active = _levelsManager.NeedHardLevelReward();
        _hardLevelRewardView.ShowRewards();
        PlayButton.Label.Content = isRetry ? Terms.StartLevelWindow.Retry : Terms.Common.Play;
        _pet.Play(level.IsHard ? "Surprise" : "Wave");
        _goalsContainer.ShowGoals(level.Goals);
        Boosters.ShowBoosters();
        return true;
    }
}
