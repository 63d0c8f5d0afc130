using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Quests;

namespace TumbleNook.Game.World.Tutorials;

// The tutorials that ask for one press of one button.
public sealed class OpenLevelWindowTutorial(Kit kit) : WorldTutorialView(kit), ITutorialView<PlayButton>
{
    public void Show(PlayButton target) => AskToPress(target, target, Terms.WorldTutorial.OpenLevelWindow);
}

public sealed class OpenQuestWindowTutorial(Kit kit) : WorldTutorialView(kit), ITutorialView<QuestButton>
{
    public void Show(QuestButton target) => AskToPress(target, target, Terms.WorldTutorial.OpenQuestsWindow);
}

public sealed class StartQuestTutorial(Kit kit, WorldTutorialType type)
    : WorldTutorialView(kit, arrowsPointUp: true), ITutorialView<QuestItem>
{
    public void Show(QuestItem target) => AskToPress(target.Button, target,
        type == WorldTutorialType.StartQuest ? Terms.WorldTutorial.StartQuest : Terms.WorldTutorial.RebuildQuest);
}

public sealed class OpenPetsTabTutorial(Kit kit) : WorldTutorialView(kit, arrowsPointUp: true), ITutorialView<TabButton>
{
    public void Show(TabButton target)
    {
        target.Selected = true;
        AskToPress(target, target, Terms.WorldTutorial.OpenPetsTab);
    }
}

public sealed class FeedPetTutorial(Kit kit) : WorldTutorialView(kit, arrowsPointUp: true), ITutorialView<PetRow>
{
    public void Show(PetRow target) => AskToPress(target.FeedButton, target, Terms.WorldTutorial.FeedPet);
}
