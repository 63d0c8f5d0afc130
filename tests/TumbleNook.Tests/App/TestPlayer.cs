/*
 * Builds the player's side of the game without its scenes, on a headless host and a temporary
 * folder. Launch wires the managers together and loads the save; the constructor and Restart both
 * go through it. The folder and the configuration last as long as the object, while the host and
 * the managers are replaced on each restart, so whatever carries over has passed through
 * save.json.
 */
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App;

/// <summary>
/// The wallet, lives, quests and their save on a small configuration: five lives, one a minute, at most 1000 coins, and the
/// chapters "one" (quests a, b and c, which needs a; a coin each), "two" (quest d) and "end".
/// </summary>
public sealed class TestPlayer : IDisposable
{
    /// <summary>
    /// An absence of exactly this length earns nothing; it takes one second more.
    /// </summary>
    public const int WelcomeBackSeconds = 3600;

    /// <summary>
    /// A new player begins with five lives and three coins, which the expected amounts in tests
    /// build on. Stars are given no MaxValue, and so have no cap.
    /// </summary>
    private readonly GameDictionary _dictionary = new()
    {
        ResourcesDic = new()
        {
            LifeRecoveryTimeSec = 60,
            Resources =
            [
                new() { Type = ResourceType.Stars },
                new() { Type = ResourceType.Coins, MaxValue = 1000 },
                new() { Type = ResourceType.Life, MaxValue = 5 },
            ],
        },
        MiscDic = new()
        {
            StartRewards = [new(RewardType.ResourceLife, 5), new(RewardType.ResourceCoins, 3)],
            SecondsAbsentForWelcomeBackReward = WelcomeBackSeconds,
            WelcomeBackRewards = [new(RewardType.ResourceStars, 2)],
            RewardsParameters = [new() { Rewards = [new("chapter", [new(RewardType.ResourceStars, 10)])] }],
        },
        AvatarsDic = new() { AvatarsList = [new() { Id = 4 }] },
        WorldDic = new() { Chapters = Chapters() },
    };

    private readonly TempFolder _folder = new();

    public TestPlayer()
    {
        Host = new HeadlessHost(Repository.Content, _folder.Path);
        Launch();
    }

    /// <summary>
    /// Restart replaces this and the managers below. Read them from the player again afterwards,
    /// since a reference kept from before belongs to the closed run.
    /// </summary>
    public HeadlessHost Host { get; private set; }

    public UserManager User { get; private set; } = null!;

    public QuestsManager Quests { get; private set; } = null!;

    public SaveRepair Repair => new(_dictionary);

    public AutoPlayQuestsManager AutoPlay { get; private set; } = null!;

    public CloudSaveManager CloudSave { get; private set; } = null!;

    public SaveFile File { get; private set; } = null!;

    public LifeRecoveryData Lives => User.LifeData;

    public long Now => Host.Clock.UnixSeconds;

    public void SpendLives(int count) => User.SubtractResource(new ResourceData(ResourceType.Life, count));

    /// <summary>Closes the game and opens it that much later, with whatever had been saved.</summary>
    public void Restart(int secondsLater, Action<UserManager>? beforeLoad = null)
    {
        // As the end of a run does, so that the next finds the last save on the disk.
        File.Dispose();
        Host.Dispose();
        // The argument is worked out before the assignment, so the time continues from the old
        // host's clock: Restart(60) opens the game one minute after the last run ended.
        Host = new HeadlessHost(Repository.Content, _folder.Path, utcNow: Host.Clock.UtcNow.AddSeconds(secondsLater));
        Launch(beforeLoad);
    }

    public void Dispose()
    {
        // The file goes first, so that its last save is written while the host and folder still
        // exist. The folder goes last because both use it.
        File.Dispose();
        Host.Dispose();
        _folder.Dispose();
    }

    private static ChapterInfo[] Chapters()
    {
        // Kept in a variable so that the quest c requires is the same object as the one listed in
        // the chapter.
        var a = Quest("a");
        return
        [
            new() { Id = "one", RewardId = "chapter", Quests = [a, Quest("b"), Quest("c", a)] },
            new() { Id = "two", RewardId = "chapter", Quests = [Quest("d")] },
            new() { Id = "end" },
        ];

        static QuestInfo Quest(string id, params QuestInfo[] required) =>
            new() { Id = id, Price = new(ResourceType.Coins, 1), RequiredQuests = required };
    }

    /// <summary>
    /// The order matters: SaveManager takes the other objects and loads into them as it is built,
    /// so it comes last. beforeLoad runs just before it and can attach handlers or change the user
    /// while nothing has been loaded yet.
    /// </summary>
    private void Launch(Action<UserManager>? beforeLoad = null)
    {
        var logger = new ZuvLogger();
        var lifecycle = Host.Stage.Root.Add(new LifecycleManager());
        var names = new GameLocalizationParamsManager(Host.Stage.Localizer);
        User = new UserManager(_dictionary, new UserPropertiesManager(), names, lifecycle, Host.Clock, logger);
        CloudSave = new StartupServices(Host.Stage, _dictionary, logger).CloudSave;
        Quests = new QuestsManager(_dictionary, User, new EveryReward(), CloudSave);
        AutoPlay = new AutoPlayQuestsManager(Quests, logger);
        File = new SaveFile(_folder["save.json"], Host.Stage, logger);
        beforeLoad?.Invoke(User);
        _ = new SaveManager([User, Quests, names], File, Repair, Quests, AutoPlay, CloudSave, logger);
    }

    /// <summary>
    /// Lets each reward through, so no reward of a quest or chapter is withheld in these tests.
    /// </summary>
    private sealed class EveryReward : IRewardFilter
    {
        public RewardData[] Obtainable(IEnumerable<RewardData> rewards) => [.. rewards];
    }
}
