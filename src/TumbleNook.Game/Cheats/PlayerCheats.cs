/*
 * Puts cheats for the player's own state on the menu: rewards, properties, quests, the daily
 * reward, a test notification and the cloud save. Lists built from an enum or from the chapters
 * are paired with the array they came from, and a press turns the list's index back into a value
 * of that array.
 */
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;

namespace TumbleNook.Game.Cheats;

public sealed class CheatGiveRewards : CheatPanel
{
    public CheatGiveRewards(UserManager userManager)
        : base("Rewards")
    {
        var types = Enum.GetValues<RewardType>();
        var (type, amount) = (List(types, width: 660), Field("amount"));
        AddRow(type, amount);
        // Both buttons share the amount field. Taking off is a reward of negative size, so a typed
        // 50 is sent as -50.
        AddRow(Command("Give", amount, Give), Command("Take off", amount, value => Give(-value)));

        void Give(int value) => userManager.GiveReward(new RewardData(types[type.Index], value));
    }
}

public sealed class CheatSetProperty : CheatPanel
{
    /// <summary>
    /// Filled by the field initialiser, before the constructor body builds the list from it. Array
    /// and list share one order, which Selected relies on.
    /// </summary>
    private readonly UserProperty[] _values = Enum.GetValues<UserProperty>();
    private readonly UserPropertiesManager _properties;
    private readonly DropDown _property;

    public CheatSetProperty(UserPropertiesManager properties)
    {
        (_properties, _property) = (properties, List(_values, width: 896));
        var value = Field("value");
        AddRow(_property);
        // Selected is evaluated at the press, so the number goes to the property chosen at that
        // moment. The title is not redrawn here but on PropertiesChangedEvent.
        AddRow(value, Command("Set", value, number => properties.SetProperty(Selected, number)));
        _property.Changed += _ => RefreshTitle();
        WhileEnabled(
            () => properties.PropertiesChangedEvent += RefreshTitle, () => properties.PropertiesChangedEvent -= RefreshTitle);
    }

    private UserProperty Selected => _values[_property.Index];

    protected override void OnEnabled() => RefreshTitle();

    private void RefreshTitle() => Title.Content = $"Установить параметр ({Selected} = {_properties.GetProperty(Selected)})";
}

public sealed class CheatSetQuest : CheatPanel
{
    public CheatSetQuest(
        GameDictionary dictionary, AutoPlayQuestsManager autoPlay, QuestStarterData starter, SceneLoader sceneLoader)
        : base("Quests")
    {
        var chapters = dictionary.WorldDic.Chapters;
        var chapter = List(chapters.Select(info => info.Id), width: 300).Named("chapter");
        // Starts with the quests of the first chapter, so at least one chapter must exist or the
        // indexing throws.
        var quest = List(QuestIds(0), width: 580).Named("quest");
        // Keeps the quest list in step with the chapter, because the quest's index is later looked
        // up within the chosen chapter.
        chapter.Changed += index => quest.Options = QuestIds(index);
        AddRow(chapter, quest);
        AddRow(
            Command("Replay up to it", InWorld(ReplayUpTo), width: 400),
            Command("Play it now", InWorld(starter.StartQuest), width: 400));

        void ReplayUpTo(QuestInfo info) => autoPlay.CheatSetChapterAndQuest(chapters[chapter.Index].Id, info.Id);

        string[] QuestIds(int index) => [.. chapters[index].Quests.Select(info => info.Id)];

        // Only the world can play scripts: anywhere else a replay would wait for ever, with the story already reset.
        Action InWorld(Action<QuestInfo> run) => () =>
        {
            // Both conditions are tested at each press and not when the button is made, since the
            // open scenes may have changed in between.
            if (quest.Selected != null && sceneLoader.AllOpenedScenes().Contains(SceneNames.World))
                run(chapters[chapter.Index].Quests[quest.Index]);
        };
    }
}

public sealed class CheatDailyRewards : CheatCountdownPanel
{
    private readonly DailyRewardManager _dailyReward;
    private readonly GameDictionary _dictionary;

    public CheatDailyRewards(
        DailyRewardManager dailyReward, GameDictionary dictionary, UserPropertiesManager properties, LifecycleManager lifecycle)
        : base(properties, lifecycle)
    {
        (_dailyReward, _dictionary) = (dailyReward, dictionary);
        // The redraw after the fast-forward shows the new wait at once, without waiting for the
        // next one-second tick.
        AddRow(Command("Fast-forward", ThenRefresh(dailyReward.CheatFastForward), width: 340));
    }

    /// <summary>
    /// Restrictions are tested first: while they fail, a message that the conditions are not met
    /// replaces the countdown.
    /// </summary>
    protected override string Status() => Passes(_dictionary.DailyRewardInfo.Restrictions)
        ? "До следующей ежедневной награды: " + FormatTime(_dailyReward.SecondsToNextReward)
        : "Условия не выполнены";
}

public sealed class CheatNotificationTest : CheatPanel
{
    public CheatNotificationTest(GameNotificationsManager notifications)
        : base("Test notification")
    {
        // Prefilled, so that Send works without typing anything.
        var delay = Field("seconds", "60");
        AddRow(delay, Command("Send", delay, notifications.SetTestNotification));
    }
}

public sealed class CheatCloudSave : CheatPanel
{
    public CheatCloudSave(CloudSaveManager cloudSave)
        : base("Cloud save") => AddRow(Command("Delete the copy", cloudSave.Clear, width: 400));
}
