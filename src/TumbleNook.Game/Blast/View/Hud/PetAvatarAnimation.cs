/*
 * Builds a rig for the current level in the constructor and replaces it whenever a level is
 * restarted. Goal events from the tracker make the present rig cheer. Both subscriptions last
 * until the widget is destroyed, not just while it is enabled.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Hud;

/// <summary>The pet that watches the board, and cheers when a goal moves on.</summary>
public sealed class PetAvatarAnimation : Widget
{
    private const string IdleClip = "idle";
    private const string CheerClip = "bark";
    private const float RigHeight = 340;

    private Rig? _pet;

    public PetAvatarAnimation(
        GameManager gameManager,
        GameDictionary dictionary,
        LevelsManager levelsManager,
        LevelGoalsTracker goalsTracker,
        ThemeModel themeModel,
        Kit kit)
        : base(260, 320)
    {
        ShowPet();
        UntilDestroyed(() => goalsTracker.GoalCollectedEvent += Cheer, () => goalsTracker.GoalCollectedEvent -= Cheer);
        UntilDestroyed(() => gameManager.LevelRestartedEvent += ShowPet, () => gameManager.LevelRestartedEvent -= ShowPet);

        void ShowPet()
        {
            var pets = dictionary.BlastPets;
            // A puzzle among the level's rewards overrides the pet chosen by ladder level and
            // theme.
            var givesPuzzle =
                gameManager.CurrentLevelsManager.CurrentLevelRewards.Any(reward => reward.RewardType == RewardType.Puzzle);
            var rig =
                givesPuzzle ? pets.PuzzleAnimation : pets.GetPetAnimation(levelsManager.CurrentLevel, themeModel.CurrentTheme);
            _pet?.Destroy();
            _pet = Add(kit.Rig(rig, RigHeight).At(0, -Size.Y / 2));
            // Set on each new rig, since the idle clip belongs to the animator that was just
            // replaced.
            _pet.Animator.Idle = IdleClip;
        }
    }

    private void Cheer()
    {
        // Several goals may count in quick succession; a cheer under way is left to finish rather
        // than started again.
        if (_pet != null && _pet.Animator.Current?.Name != CheerClip)
            _pet.Play(CheerClip);
    }
}
