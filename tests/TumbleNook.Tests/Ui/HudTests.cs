using TumbleNook.Game;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.World;

namespace TumbleNook.Tests.Ui;

public sealed class HudTests : IDisposable
{
    private const string Kennel = "Kennel";

    private readonly TestGame _game = SavedGames.PastTheStory();

    private WorldUi Hud => _game.WaitFor<WorldUi>();

    private WorldObjectModel? Built => _game.Get<WorldController>().GetWorldObjectModel(Kennel);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstBuildIsFreeAndAChangeNeedsItsPrice()
    {
        var (edits, bankVisits) = (0, 0);
        _game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += _ => bankVisits++;

        Hud.ShowChangeWorldObjectWindow(Kennel, 0, cancelEnabled: false, () => edits++);
        PickAndApply(1);
        Assert.Equal((true, 1, 1, 0), (Built!.IsVariationSelected, Built.Variation, edits, bankVisits));

        Hud.ShowChangeWorldObjectWindow(Kennel, 1, cancelEnabled: true, () => edits++);
        Assert.Equal([true, false, true], _game.All<WorldObjectVariationView>().Select(view => view.PriceView.Active));
        PickAndApply(2);
        Assert.Equal((1, 1, 1), (Built.Variation, edits, bankVisits));

        _game.Get<PopupController>().CloseAllPopups();
        var price = _game.WaitFor<WorldView>().GetWorldObject(Kennel).Info.GetVariationByIndex(2).ChangePrice;
        _game.Get<UserManager>().AddResource(price);
        _game.Click("Apply");
        Assert.Equal((2, 2, 0), (Built.Variation, edits, _game.Get<UserManager>().GetResourceAmount(ResourceType.Coins)));
    }

    [Fact]
    public void EveryWayOutOfTheChooserCallsBackOnceAndTheCallbackMayOpenItAgain()
    {
        List<string> ended = [];
        Hud.ShowChangeWorldObjectWindow("Well", 0, cancelEnabled: true, () => ended.Add("replaced"));
        Hud.ShowChangeWorldObjectWindow(Kennel, 0, cancelEnabled: true, () =>
        {
            ended.Add("cancelled");
            Hud.ShowChangeWorldObjectWindow("Den", 0, cancelEnabled: false, () => ended.Add("applied"));
        });

        _game.Click("Close");
        _game.Click("Apply");
        Hud.CloseAllWindows();

        Assert.Equal(["replaced", "cancelled", "applied"], ended);
        Assert.NotEqual(true, Built?.IsVariationSelected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestMayLeadStraightIntoALevelUnlessEveryLevelIsWon(bool allWon)
    {
        var lastLevel = _game.Get<GameDictionary>().LevelsDic.LevelsInfo.Length;
        using var game = SavedGames.PastTheStory(level: allWon ? lastLevel + 1 : lastLevel);
        Assert.Equal(allWon, game.Find<PlayEndlessButton>() != null);

        game.Get<QuestsManager>().StartQuest(new QuestInfo { AutoStartLevel = true });
        game.PlayQuest();

        Assert.Equal(!allWon, game.Get<GameManager>().IsPlayingBlast);
    }

    [Fact]
    public void ToastsFollowEachOtherAndReportTheEndOnce()
    {
        var (toasts, ends) = (_game.Get<ToastView>(), 0);
        toasts.QueueCompleteEvent += () => ends++;
        string[] notices = ["one", "two", "three"];
        foreach (var notice in notices)
            toasts.Show(Art.Icons.Star, "", notice);

        foreach (var notice in notices)
        {
            _game.Run(1);
            Assert.Equal([notice], _game.Texts().Intersect(notices));
            Assert.Equal(0, ends);
            _game.Run(1.12f);
        }

        Assert.Equal((1, false), (ends, toasts.Active));
    }

    [Fact]
    public void RewardsFlyToThePlayButtonAndTheSettingsCopyThePlayersId()
    {
        Assert.Equal(_game.WaitFor<PlayButton>().WorldPosition, _game.Get<FlyingObjectsController>().PlayButtonCoordinates);

        _game.Click<SettingsButton>();
        _game.Click("Copy");

        Assert.Equal(_game.Get<UserId>().Value, _game.Host.Clipboard);
    }

    private void PickAndApply(int variation)
    {
        _game.Click(_game.WaitFor<ChooseWorldObjectView>().VariationViews[variation]);
        _game.Click("Apply");
    }
}
