/*
 * Checks the world screen's controls: the player's name, the chooser for a building's look, the
 * way from a quest into a level, toasts, and the play and settings buttons. The tests share a game
 * past its story, except those that need another save and start their own. Choosers are opened
 * through Hud, and their outcome is read from the world model, the coins and a count of callbacks.
 */
using TumbleNook.Game;
using TumbleNook.Game.App;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.World;
using TumbleNook.Tools.Shots;

namespace TumbleNook.Tests.Ui;

public sealed class HudTests() : GameTest(SavedGames.PastTheStory())
{
    private const string Kennel = "Kennel";

    private WorldUi Hud => Game.WaitFor<WorldUi>();

    /// <summary>
    /// Null while the world has no model for the kennel, so it is read again at each use.
    /// </summary>
    private WorldObjectModel? Built => Game.Get<WorldController>().GetWorldObjectModel(Kennel);

    [Fact]
    public void APlayerWhoseNameWasNeverTypedIsShownTheDefaultName()
    {
        using var skipped = TestGame.Start(prepare: SavedGames.Holding(SavedGames.PartWay(0.3f)));

        var avatar = skipped.WaitFor<ChangeAvatarButton>();
        var shown = avatar.Subtree().OfType<Text>().Select(text => text.Shown);
        Assert.Contains(skipped.Stage.Localizer.Get(Terms.Names.Player), shown);
        Assert.Empty(TextInspector.Problems(skipped));
    }

    [Fact]
    public void AFirstBuildIsFreeAndAChangeNeedsItsPrice()
    {
        var (edits, bankVisits) = (0, 0);
        Game.Get<GamePopupsHelper>().BankOpenedForNotEnoughResourcesEvent += _ => bankVisits++;

        Hud.ShowChangeWorldObjectWindow(Kennel, 0, cancelEnabled: false, () => edits++);
        PickAndApply(1);
        Assert.Equal((true, 1, 1, 0), (Built!.IsVariationSelected, Built.Variation, edits, bankVisits));

        Hud.ShowChangeWorldObjectWindow(Kennel, 1, cancelEnabled: true, () => edits++);
        // Variation 1 is the one standing, so it alone shows no price.
        Assert.Equal([true, false, true], Game.All<WorldObjectVariationView>().Select(view => view.PriceView.Active));
        PickAndApply(2);
        // Without the coins, Apply opens the bank and changes nothing: neither the look nor the
        // number of callbacks.
        Assert.Equal((1, 1, 1), (Built.Variation, edits, bankVisits));

        Game.Get<PopupController>().CloseAllPopups();
        var price = Game.WaitFor<WorldView>().GetWorldObject(Kennel).Info.GetVariationByIndex(2).ChangePrice;
        // The chooser is still open with variation 2 picked, so adding exactly its price and
        // pressing Apply again completes the change and leaves no coins.
        User.AddResource(price);
        Game.Click("Apply");
        Assert.Equal((2, 2, 0), (Built.Variation, edits, Coins));
    }

    [Fact]
    public void EveryWayOutOfTheChooserCallsBackOnceAndTheCallbackMayOpenItAgain()
    {
        List<string> ended = [];
        Hud.ShowChangeWorldObjectWindow("Well", 0, cancelEnabled: true, () => ended.Add("replaced"));
        // Opening a second chooser ends the first, which calls back "replaced". Closing this one
        // calls back in turn, and that callback opens a third, so a chooser must be finished with
        // before its callback runs.
        Hud.ShowChangeWorldObjectWindow(Kennel, 0, cancelEnabled: true, () =>
        {
            ended.Add("cancelled");
            Hud.ShowChangeWorldObjectWindow("Den", 0, cancelEnabled: false, () => ended.Add("applied"));
        });

        Game.Click("Close");
        Game.Click("Apply");
        // The last chooser has already ended with Apply, so closing everything must not call it
        // back a second time.
        Hud.CloseAllWindows();

        Assert.Equal(["replaced", "cancelled", "applied"], ended);
        // The kennel's chooser was cancelled, so either no model or one without a chosen variation
        // is right.
        Assert.NotEqual(true, Built?.IsVariationSelected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuestMayLeadStraightIntoALevelUnlessEveryLevelIsWon(bool allWon)
    {
        var lastLevel = Config.LevelsDic.LevelsInfo.Length;
        // One level past the last means that all are won, so a quest that starts a level by itself
        // has none to start.
        using var game = SavedGames.PastTheStory(level: allWon ? lastLevel + 1 : lastLevel);
        Assert.Equal(allWon, game.Find<PlayEndlessButton>() != null);

        game.Get<QuestsManager>().StartQuest(new QuestInfo { AutoStartLevel = true });
        game.PlayQuest();

        Assert.Equal(!allWon, game.Get<GameManager>().IsPlayingBlast);
    }

    [Fact]
    public void ToastsFollowEachOtherAndReportTheEndOnce()
    {
        var (toasts, ends) = (Game.Get<ToastView>(), 0);
        toasts.QueueCompleteEvent += () => ends++;
        string[] notices = ["one", "two", "three"];
        foreach (var notice in notices)
            toasts.Show(Art.Icons.Star, "", notice);

        foreach (var notice in notices)
        {
            Game.Run(1);
            Assert.Equal([notice], Game.Texts().Intersect(notices));
            Assert.Equal(0, ends);
            // Each toast takes 2.12 seconds in all, so the checks fall at 1, 3.12 and 5.24
            // seconds, each while a different notice is alone on screen.
            Game.Run(1.12f);
        }

        // The end is reported once for the whole queue, after the third toast, and not once per
        // toast.
        Assert.Equal((1, false), (ends, toasts.Active));
    }

    [Fact]
    public void RewardsFlyToThePlayButtonAndTheSettingsCopyThePlayersId()
    {
        Assert.Equal(Game.WaitFor<PlayButton>().WorldPosition, Game.Get<FlyingObjectsController>().PlayButtonCoordinates);

        Game.Click<SettingsButton>();
        Game.Click("Copy");

        Assert.Equal(Game.Get<UserId>().Value, Game.Host.Clipboard);
    }

    private void PickAndApply(int variation)
    {
        Game.Click(Game.WaitFor<ChooseWorldObjectView>().VariationViews[variation]);
        Game.Click("Apply");
    }
}
