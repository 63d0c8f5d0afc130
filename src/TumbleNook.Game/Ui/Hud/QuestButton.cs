/*
 * Builds a gold button with three marks pinned to its corners, which come ready made through the
 * constructor. It gives its base no click action; WorldUi attaches the opening of the window
 * through Clicked.
 */
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>Opens the quests window, and wears the marks of whatever waits in it.</summary>
public sealed class QuestButton : IconButton
{
    private readonly TutorialPlayer _tutorialPlayer;

    public QuestButton(
        NewQuestMark newQuestIcon,
        HungryPetMark hungryPetIcon,
        NewCollectionMark collectionIcon,
        TutorialPlayer tutorialPlayer)
        : base(Art.Icons.Quests, Tone.Gold, null, size: 200)
    {
        _tutorialPlayer = tutorialPlayer;
        Add(newQuestIcon.Pinned(Anchor.TopRight, 22, 26), hungryPetIcon.Pinned(Anchor.TopLeft, -22, 26));
        Add(collectionIcon.Pinned(Anchor.BottomRight, 22, -14));
    }

    /// <summary>
    /// Asks on each enabling; unlike PlayButton, it follows no event in between.
    /// </summary>
    protected override void OnEnabled() =>
        _tutorialPlayer.TryShowTutorial<OpenQuestWindowTutorial, QuestButton>(this, WorldTutorialType.OpenQuestsWindow);
}
