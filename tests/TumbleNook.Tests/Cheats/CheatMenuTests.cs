/*
 * Works the cheat panels by clicks and typing and checks what reaches the game's services. Fill
 * opens a panel and types into a named field, Choose picks an entry from a drop-down list, and
 * Press clicks a widget by its name. The test framework creates the class anew for each case, so
 * each one begins with a freshly started game that is then switched to a development build.
 */
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Cheats;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Ui.Levels.Won;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Tests.Cheats;

public sealed class CheatMenuTests : GameTest
{
    public CheatMenuTests() : base(TestGame.Start())
    {
        // Checked before the switch, as the menu must not exist until the build counts as a
        // development one.
        Assert.Null(Game.Find<CheatMenu>());
        Game.SwitchToDevelopmentBuild();
    }

    /// <summary>
    /// Spaces and a plus sign are accepted. Zero and text that is not a number leave the game on
    /// level 1.
    /// </summary>
    [Theory]
    [InlineData(" +42 ", 42)]
    [InlineData("0", 1)]
    [InlineData("4x", 1)]
    public void OnlyARealLevelNumberIsSet(string typed, int level)
    {
        Press(Fill<CheatSetLevel>("level", typed), "Set");

        Assert.Equal(level, Game.Get<LevelsManager>().CurrentLevel);
    }

    [Fact]
    public void RewardsAreGivenAndTakenAndPropertiesSet()
    {
        var coins = Coins;
        var rewards = Fill<CheatGiveRewards>("amount", "5");
        Choose(rewards, nameof(RewardType.ResourceCoins));
        Press(rewards, "Take off");
        Assert.Equal(coins - 5, Coins);

        // Takes the property with the highest value, so the test names none and goes on working
        // when the list changes.
        var property = Enum.GetValues<UserProperty>()[^1];
        var properties = Fill<CheatSetProperty>("value", "7");
        Choose(properties, property.ToString());
        Press(properties, "Set");
        Assert.Equal(7, Game.Get<UserPropertiesManager>().GetProperty(property));
        Assert.Contains($"Установить параметр ({property} = 7)", Game.Texts());
    }

    [Fact]
    public void AnEventIsStartedScoredAndHurriedButNotOneThatDoesNotExist()
    {
        var line = Game.Get<GameEventsManager>().GetSequenceById(0);
        // There is no event 99, so nothing starts and the panel still names event 0 as the next
        // one, with its conditions not met.
        Press(Fill<CheatEvents>("event", "99"), "Start");
        Assert.Contains("Следующее событие: 0, условия не выполнены", Game.Texts());

        // Starts the event although its conditions are not met.
        Press(Fill<CheatEvents>("event", "0"), "Start");
        var panel = Fill<CheatEvents>("score", "3");
        Press(panel, "Set score");
        // Leaves ten seconds of the event and does not end it, so it is still active below.
        Press(panel, "Fast-forward");

        Assert.Equal((true, 3), (line.IsActive, line.GetCurrentEventScore()));
        Assert.Contains("Текущее событие: 0, до конца: 00:00:10", Game.Texts());
        // 90061 seconds are 86400 + 3600 + 60 + 1: one day, one hour, one minute and one second.
        Assert.Equal("1д 01:01:01", CheatPanel.FormatTime(90061));
    }

    [Fact]
    public void ALevelIsChargedAndWonWhichHidesTheMenu()
    {
        Game.StartLevel();
        Press(Fill<CheatBlastRainbowCharge>("charge", "60"), "Set");
        Assert.Equal(60, Game.Get<BlastController>().RainbowCharge);

        Press(Game.OpenCheat<CheatWinCurrentLevel>(), "Win");

        Game.WaitFor<BlastWonWindow>();
        Game.WaitUntilGone<CheatPanel>();
    }

    [Fact]
    public void TheStoryIsReplayedUpToItsLastQuest()
    {
        var chapter = Config.WorldDic.Chapters[^2];
        var panel = Game.OpenCheat<CheatSetQuest>();
        Choose(panel, chapter.Id);
        Choose(panel, chapter.Quests[^1].Id);

        Press(panel, "Replay up to it");

        // The replay goes on over many frames. It must stop with the chosen quest current, not
        // completed.
        Game.WaitUntil(() => !Game.Get<AutoPlayQuestsManager>().IsPlayAuto, "the replay to end");
        Assert.Contains(chapter.Quests[^1], Game.Get<QuestsManager>().CurrentQuests);
    }

    [Fact]
    public void TheWaitForTheDailyRewardIsCutShort()
    {
        var panel = Game.OpenCheat<CheatDailyRewards>();
        Assert.Contains("Условия не выполнены", Game.Texts());
        // At the starting level the conditions are not met, and level 30 meets them.
        Game.Get<LevelsManager>().CurrentLevel = 30;
        Game.Get<DailyRewardManager>().TryToShowRewardWindow();
        // Taking the reward starts the wait for the next one, which the button then cuts to ten
        // seconds.
        Game.Get<DailyRewardManager>().GetDailyReward();

        Press(panel, "Fast-forward");

        Assert.Contains("До следующей ежедневной награды: 00:00:10", Game.Texts());
    }

    [Fact]
    public void TheOtherPanelsReachTheirServices()
    {
        // One list for all three events, so their order is checked along with their arrival.
        var heard = new List<string>();
        Game.Get<GameNotificationsManager>().NotificationReceivedEvent += _ => heard.Add("notification");
        Game.Get<BonusBlastController>().BonusBlastStartedEvent += _ => heard.Add("bonus run");
        Game.Get<VideoAdCommonController>().VideoPlayedSuccessEvent += heard.Add;

        Press(Fill<CheatFeedPet>("amount", "40"), "Feed");
        Press(Fill<CheatNotificationTest>("seconds", "1"), "Send");
        // Runs past the one second after which the notification is due.
        Game.Run(3);
        Press(Game.OpenCheat<CheatWatchVideo>(), "Watch");
        Game.WatchVideo();
        // The offer needs prices, so they must have arrived before its popup is asked for.
        Game.WaitForPrices();
        Press(Game.OpenCheat<CheatShowSpecialOfferPopup>(), "Show");
        Game.WaitFor<CheatSpecialOfferPopup>();
        Press(Game.OpenCheat<CheatStartBonusBlast>(), "Start");

        Assert.Equal(["notification", "Test_placement", "bonus run"], heard);
        Assert.Equal(40, Game.Get<FeedProgressModel>().TotalFeedValue);
    }

    [Fact]
    public void ABarVideoWithoutASetAndAnOfferWithoutAPriceAreIgnored()
    {
        var placement = Config.VideoAdDic.ProgressBarVideoPlacementName;
        Press(Fill<CheatWatchVideo>("placement", placement), "Watch");
        Game.WatchVideo();
        Game.WaitForPrices();
        // Prices have arrived, but with no valid options left the offer has none to show and must
        // open nothing.
        Game.Get<BankModel>().SetValidOptions([]);
        Press(Game.OpenCheat<CheatShowSpecialOfferPopup>(), "Show");

        Assert.Empty(Game.Get<PopupController>().OpenedPopups);
    }

    /// <summary>
    /// The click on the field gives it the focus, which the cast relies on. Its old text is removed
    /// one character at a time, because typing would otherwise add to it.
    /// </summary>
    private T Fill<T>(string field, string text)
        where T : CheatPanel
    {
        var panel = Game.OpenCheat<T>();
        Press(panel, field);
        while (((TextField)Game.Stage.Input.Focus!).Value != "")
            Game.Host.PressKey(Key.Backspace);
        Game.Host.Type(text);
        return panel;
    }

    private void Choose(CheatPanel panel, string option)
    {
        // The list is found by the option it offers, so exactly one list in the panel may contain
        // it.
        Game.Click(panel.Subtree().OfType<DropDown>().Single(list => list.Options.Contains(option)));
        // Searched for in the whole game, and only inside a scroll view, so that another button
        // with the same name is not taken for the row.
        var row = Game.WaitFor<Button>(button => button.Name == option && button.Closest<ScrollView>() != null);
        // A row further down a long list may be out of view, where a click would miss it.
        Game.ScrollTo(row);
        Game.Click(row);
    }

    /// <summary>
    /// Names must be unique within a panel, as Single throws on none or several. Text fields are
    /// found this way as well as buttons.
    /// </summary>
    private void Press(CheatPanel panel, string name) =>
        Game.Click(panel.Subtree().OfType<Widget>().Single(widget => widget.Name == name));
}
