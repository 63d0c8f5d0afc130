using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Tools;

namespace TumbleNook.Tests.App;

/// <summary>The wallet, lives and their save on a small configuration: five lives, one a minute, and at most 1000 coins.</summary>
public sealed class TestPlayer : IDisposable
{
    public const int WelcomeBackSeconds = 3600;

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
        },
    };

    private readonly TempFolder _folder = new();

    public TestPlayer()
    {
        Host = new HeadlessHost(Repository.Content, _folder.Path);
        Compose().InitWithDefaultValues();
    }

    public HeadlessHost Host { get; private set; }

    public UserManager User { get; private set; } = null!;

    public LifeRecoveryData Lives => User.LifeData;

    public long Now => Host.Clock.UnixSeconds;

    public void SpendLives(int count) => User.SubtractResource(new ResourceData(ResourceType.Life, count));

    /// <summary>Saves, closes the game, and loads it that much later.</summary>
    public void Restart(int secondsLater, Action<UserManager>? beforeLoad = null)
    {
        var save = new SaveModel();
        User.Save(save);
        Host.Dispose();
        Host = new HeadlessHost(Repository.Content, _folder.Path, utcNow: Host.Clock.UtcNow.AddSeconds(secondsLater));
        Compose();
        beforeLoad?.Invoke(User);
        User.Load(SaveJson.Read(SaveJson.Write(save)));
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }

    private UserManager Compose()
    {
        var lifecycle = new LifecycleManager();
        Host.Stage.Root.Add(lifecycle);
        var names = new GameLocalizationParamsManager(Host.Stage.Localizer);
        return User = new UserManager(_dictionary, new UserPropertiesManager(), names, lifecycle, Host.Clock, new ZuvLogger());
    }
}
