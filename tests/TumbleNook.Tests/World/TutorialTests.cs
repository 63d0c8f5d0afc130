/*
 * Checks when the world's lessons become due, what they block while on screen and when they count
 * as learned. Tests usually start from a save past the story with chosen lessons marked unseen.
 * They then play on through clicks, or complete a lesson directly through the controller. A lesson
 * that is merely interrupted stays due.
 */
using TumbleNook.Game;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Pets;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Tools.Playthrough;
using static TumbleNook.Game.Config.Story.WorldTutorialType;

namespace TumbleNook.Tests.World;

public sealed class TutorialTests : GameTest
{
    /// <summary>
    /// A property and not a field, because tests replace Game after construction and a stored
    /// controller would belong to the old one.
    /// </summary>
    private WorldTutorialController Tutorials => Game.Get<WorldTutorialController>();

    private WorldTutorialType? OnScreen => Game.Get<TutorialPlayer>().CurrentTutorialType;

    [Fact]
    public void BuyingTurnsIsTaughtOnceWhateverThePurseAndRecalledAfterThreeLossesInEachLaterRun()
    {
        StartWithUnseen(BuyTurns);
        List<WorldTutorialType> announced = [];
        Tutorials.TutorialAvailableEvent += announced.Add;

        Assert.Equal(0, Coins);
        // The lesson is due with no coins at all. Once it is completed, three losses in the same
        // run announce nothing.
        Assert.True(Tutorials.IsTutorialAvailable(BuyTurns));
        User.AddResource(new ResourceData(ResourceType.Coins, 750));
        Tutorials.CompleteTutorial(BuyTurns);
        LoseInARow(3);
        Assert.Empty(announced);

        // Two rounds show that completing the recalled lesson lasts only for that run.
        for (var run = 0; run < 2; run++)
        {
            Game.Restart();
            LoseInARow(2);
            Assert.False(Tutorials.IsTutorialAvailable(BuyTurnsContinuous));
            LoseInARow(3);
            Assert.True(Tutorials.IsTutorialAvailable(BuyTurnsContinuous));
            Assert.False(Tutorials.IsTutorialAvailable(BuyTurns));
            Tutorials.CompleteTutorial(BuyTurnsContinuous);
        }

        // Sets the counter and doesn't add to it, so 2 followed by 3 means three losses in a row,
        // not five.
        void LoseInARow(int levels) => Game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastLostContinuous, levels);
    }

    [Fact]
    public void TheSecondHungerLeadsThroughThePetsTabToTheFeedPopup()
    {
        StartWithUnseen(OpenPetsTab, FeedPet);
        Game.Get<WorldController>().AddPet(Config.PetsDic.AllPets[0]);
        Assert.False(Tutorials.IsTutorialAvailable(OpenPetsTab));
        // One earlier feeding makes this the second hunger. The feed lesson still has to wait
        // until the pets tab is open.
        Game.Get<UserPropertiesManager>().SetProperty(UserProperty.PetsFed, 1);
        Assert.False(Tutorials.IsTutorialAvailable(FeedPet));

        Game.Click<QuestButton>();
        Game.Run(1);
        Assert.Equal(OpenPetsTab, OnScreen);
        // While the lesson is up, the window can't be closed, which keeps the player on the way to
        // the tab.
        Assert.False(Game.CanReach(Game.WaitFor<Button>(button => button.Name == "Close")));
        Game.Click(Terms.QuestsWindow.Pets);
        Assert.Equal(FeedPet, OnScreen);
        Game.Click(Terms.FeedPet.Feed);

        Game.WaitUntilGone<QuestsWindow>();
        Assert.IsType<FeedPetView>(Assert.Single(Game.Get<PopupController>().OpenedPopups));
        Assert.Null(OnScreen);
    }

    [Fact]
    public void AHiddenCoveredOrDestroyedTargetTakesItsDimmerAwayAndTheLessonStaysDue()
    {
        StartWithUnseen(OpenQuestsWindow, StartQuest);
        EnterAChapterThatTeachesTheHud();
        Assert.Equal(OpenQuestsWindow, OnScreen);

        Game.WaitFor<WorldUi>().WorldEnabled = false;
        Assert.Null(Game.Find<WorldTutorialView>());
        Game.WaitFor<WorldUi>().WorldEnabled = true;
        Game.Click<QuestButton>();
        Assert.Equal(StartQuest, OnScreen);
        // Clicking the button completes its lesson. The next one is then hidden by another popup
        // and later loses its window, and neither completes it.
        Assert.False(Tutorials.IsTutorialAvailable(OpenQuestsWindow));

        Game.Get<PopupController>().ShowPopup<SettingsWindow>();
        Assert.Null(OnScreen);
        Game.Get<PopupController>().CloseAllPopups();
        Game.Click<QuestButton>();
        Assert.Equal(StartQuest, OnScreen);

        Game.Get<PopupController>().CloseAllPopups();
        Game.WaitUntilGone<QuestsWindow>();
        Assert.Null(Game.Find<WorldTutorialView>());
        Assert.True(Tutorials.IsTutorialAvailable(StartQuest));
    }

    [Fact]
    public void ALessonCompletedElsewhereLeavesItsButtonAsItWasAndItsMessageStaysOnScreenUntilThen()
    {
        StartWithUnseen(OpenLevelWindow);
        EnterAChapterThatTeachesTheHud();
        Game.Step();
        // The gap between the message and the right edge of the interface must be exactly the
        // smallest padding.
        var margin = Game.WaitFor<WorldUi>().Rect.Max.X - Game.WaitFor<TutorialMessageView>().WorldRect.Max.X;
        Assert.Equal(WorldTutorialView.MinMessagePadding, margin, tolerance: 0.1);

        Tutorials.CompleteTutorial(OpenLevelWindow);

        // The lesson gives its target a sorting of its own, which must be gone once it ends, even
        // without a click on that button.
        Assert.Null(Game.WaitFor<PlayButton>().Sorting);
        Assert.True(Game.CanReach(Game.WaitFor<SettingsButton>()));
    }

    [Fact]
    public void MirasFaceIsKeptHiddenByTheLessonsFromTheStartOfTheStoryAtTheSizeTheFirstLessonShowsIt()
    {
        Game = TestGame.StartStory();
        var keptAllAlong = new List<bool>();
        var keptSize = Vector2.Zero;
        // The condition runs at every step of the journey, so it also serves to record whether
        // exactly one hidden face is kept. The fixed seed makes the run repeatable.
        new Journey(Game, new SeededRandom(1)).PlayUntil(_ =>
        {
            var kept = MirasFaces(Game.Get<TutorialPlayer>()).Where(face => !face.ActiveInHierarchy).ToList();
            keptAllAlong.Add(kept.Count == 1);
            keptSize = kept.Count == 1 ? Pixels(kept[0]) : keptSize;
            return OnScreen == OpenLevelWindow;
        });
        var shown = Assert.Single(MirasFaces(Game.WaitFor<TutorialMessageView>()));

        // Guards against a journey that ends at once, which would leave the next check almost
        // nothing to look at.
        Assert.True(keptAllAlong.Count > 1, $"the story was seen in {keptAllAlong.Count} steps");
        Assert.DoesNotContain(false, keptAllAlong);
        Assert.Equal(keptSize, Pixels(shown));

        // Later lessons show the same face.
        Tutorials.CompleteTutorial(OpenLevelWindow);
        Game.Step();
        Assert.Single(MirasFaces(Game.Get<TutorialPlayer>()), face => !face.ActiveInHierarchy);

        static IEnumerable<Image> MirasFaces(Node under) =>
            under.Subtree().OfType<Image>().Where(image => image.Sprite == Art.Avatars.Mira);

        // The pixels it is drawn at: the lesson may stand on another canvas than the one that keeps the face.
        static Vector2 Pixels(Image face) =>
            face.Closest<Camera>()!.WorldToScreen(face.WorldRect.Max) - face.Closest<Camera>()!.WorldToScreen(face.WorldRect.Min);
    }

    /// <summary>
    /// The save has these lessons completed, so taking them off its list makes them due again.
    /// </summary>
    private void StartWithUnseen(params WorldTutorialType[] unseen) =>
        Game = SavedGames.PastTheStory(change: save => save.WorldTutorial.CompletedTutorials.RemoveAll(unseen.Contains));

    private void EnterAChapterThatTeachesTheHud()
    {
        Game.SkipQuests(1).OnAutoPlayComplete();
        // The restart comes after the skipped quest has been completed, so that the game starts up
        // in the new state.
        Game.Restart();
        Game.CloseWordOnMendedSave();
    }
}
