/*
 * Each lesson here hands AskToPress a button, an element and a message. The base view then dims
 * the screen, lifts the element above the dimmer, points an arrow at the button and completes when
 * it is pressed.
 */
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Quests;

namespace TumbleNook.Game.World.Tutorials;

// The tutorials that ask for one press of one button.
public sealed class OpenLevelWindowTutorial(TutorialMessageView message) : WorldTutorialView(message), ITutorialView<PlayButton>
{
    public void Show(PlayButton target) => AskToPress(target, target, Terms.WorldTutorial.OpenLevelWindow);
}

public sealed class OpenQuestWindowTutorial(TutorialMessageView message) : WorldTutorialView(message), ITutorialView<QuestButton>
{
    public void Show(QuestButton target) => AskToPress(target, target, Terms.WorldTutorial.OpenQuestsWindow);
}

/// <summary>
/// The arrow and the listener go to the item's button, but the whole item is lifted. Arrows that
/// point up come from below, with the message under them.
/// </summary>
public sealed class StartQuestTutorial(TutorialMessageView message, WorldTutorialType type)
    : WorldTutorialView(message, arrowsPointUp: true), ITutorialView<QuestItem>
{
    /// <summary>
    /// StartQuest has its own words; any other type gets those for a rebuild.
    /// </summary>
    public void Show(QuestItem target) => AskToPress(target.Button, target,
        type == WorldTutorialType.StartQuest ? Terms.WorldTutorial.StartQuest : Terms.WorldTutorial.RebuildQuest);
}

public sealed class OpenPetsTabTutorial(TutorialMessageView message)
    : WorldTutorialView(message, arrowsPointUp: true), ITutorialView<TabButtonView>
{
    public void Show(TabButtonView target)
    {
        target.Selected = true;
        AskToPress(target, target, Terms.WorldTutorial.OpenPetsTab);
    }
}

public sealed class FeedPetTutorial(TutorialMessageView message)
    : WorldTutorialView(message, arrowsPointUp: true), ITutorialView<PetRow>
{
    /// <summary>
    /// The whole row is lifted, though only a press of its feed button completes the lesson.
    /// </summary>
    public void Show(PetRow target) => AskToPress(target.FeedButton, target, Terms.WorldTutorial.FeedPet);
}
