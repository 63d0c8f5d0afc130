using TumbleNook.Game;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Pets;
using TumbleNook.Game.World.Tutorials;
using static TumbleNook.Game.Config.Story.WorldTutorialType;

namespace TumbleNook.Tests.World;

public sealed class TutorialTests : IDisposable
{
    private TestGame _game = null!;

    private WorldTutorialController Tutorials => _game.Get<WorldTutorialController>();

    private WorldTutorialType? OnScreen => _game.Get<TutorialPlayer>().CurrentTutorialType;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BuyingTurnsIsTaughtOnceAndRecalledAfterThreeLossesInEachLaterRun()
    {
        StartWithUnseen(BuyTurns);
        List<WorldTutorialType> announced = [];
        Tutorials.TutorialAvailableEvent += announced.Add;

        _game.Get<UserManager>().AddResource(new ResourceData(ResourceType.Coins, 749));
        Assert.Empty(announced);
        _game.Get<UserManager>().AddResource(new ResourceData(ResourceType.Coins, 1));
        Tutorials.CompleteTutorial(BuyTurns);
        LoseInARow(3);
        Assert.Equal([BuyTurns], announced);

        for (var run = 0; run < 2; run++)
        {
            _game.Restart();
            LoseInARow(2);
            Assert.False(Tutorials.IsTutorialAvailable(BuyTurnsContinuous));
            LoseInARow(3);
            Assert.True(Tutorials.IsTutorialAvailable(BuyTurnsContinuous));
            Assert.False(Tutorials.IsTutorialAvailable(BuyTurns));
            Tutorials.CompleteTutorial(BuyTurnsContinuous);
        }

        void LoseInARow(int levels) => _game.Get<UserPropertiesManager>().SetProperty(UserProperty.BlastLostContinuous, levels);
    }

    [Fact]
    public void TheSecondHungerLeadsThroughThePetsTabToTheFeedPopup()
    {
        StartWithUnseen(OpenPetsTab, FeedPet);
        _game.Get<WorldController>().AddPet(_game.Get<GameDictionary>().PetsDic.AllPets[0]);
        Assert.False(Tutorials.IsTutorialAvailable(OpenPetsTab));
        _game.Get<UserPropertiesManager>().SetProperty(UserProperty.PetsFed, 1);
        Assert.False(Tutorials.IsTutorialAvailable(FeedPet));

        _game.Click<QuestButton>();
        _game.Run(1);
        Assert.Equal(OpenPetsTab, OnScreen);
        Assert.False(_game.CanReach(_game.WaitFor<Button>(button => button.Name == "Close")));
        _game.Click(Terms.QuestsWindow.Pets);
        Assert.Equal(FeedPet, OnScreen);
        _game.Click(Terms.FeedPet.Feed);

        _game.WaitUntilGone<QuestsWindow>();
        Assert.IsType<FeedPetView>(Assert.Single(_game.Get<PopupController>().OpenedPopups));
        Assert.Null(OnScreen);
    }

    [Fact]
    public void AHiddenCoveredOrDestroyedTargetTakesItsDimmerAwayAndTheLessonStaysDue()
    {
        StartWithUnseen(OpenQuestsWindow, StartQuest);
        EnterAChapterThatTeachesTheHud();
        Assert.Equal(OpenQuestsWindow, OnScreen);

        _game.WaitFor<WorldUi>().WorldEnabled = false;
        Assert.Null(_game.Find<WorldTutorialView>());
        _game.WaitFor<WorldUi>().WorldEnabled = true;
        _game.Click<QuestButton>();
        Assert.Equal(StartQuest, OnScreen);
        Assert.False(Tutorials.IsTutorialAvailable(OpenQuestsWindow));

        _game.Get<PopupController>().ShowPopup<SettingsWindow>();
        Assert.Null(OnScreen);
        _game.Get<PopupController>().CloseAllPopups();
        _game.Click<QuestButton>();
        Assert.Equal(StartQuest, OnScreen);

        _game.Get<PopupController>().CloseAllPopups();
        _game.WaitUntilGone<QuestsWindow>();
        Assert.Null(_game.Find<WorldTutorialView>());
        Assert.True(Tutorials.IsTutorialAvailable(StartQuest));
    }

    [Fact]
    public void ALessonCompletedElsewhereLeavesItsButtonAsItWasAndItsMessageStaysOnScreenUntilThen()
    {
        StartWithUnseen(OpenLevelWindow);
        EnterAChapterThatTeachesTheHud();
        _game.Step();
        var margin = _game.WaitFor<WorldUi>().Rect.Max.X - _game.WaitFor<TutorialMessageView>().WorldRect.Max.X;
        Assert.Equal(WorldTutorialView.MinMessagePadding, margin, tolerance: 0.1);

        Tutorials.CompleteTutorial(OpenLevelWindow);

        Assert.Null(_game.WaitFor<PlayButton>().Sorting);
        Assert.True(_game.CanReach(_game.WaitFor<SettingsButton>()));
    }

    private void StartWithUnseen(params WorldTutorialType[] unseen) =>
        _game = SavedGames.PastTheStory(change: save => save.WorldTutorial.CompletedTutorials.RemoveAll(unseen.Contains));

    private void EnterAChapterThatTeachesTheHud()
    {
        _game.SkipQuests(1).OnAutoPlayComplete();
        _game.Restart();
    }
}
