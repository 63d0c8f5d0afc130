using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.App.Player;
using TumbleNook.Platform.Notifications;

namespace TumbleNook.Tests.App;

public sealed class NotificationTests : IDisposable
{
    private readonly TestGame _game = SavedGames.PastTheStory();

    private INotificationService Service => _game.Get<INotificationService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryStartPushesTheRemindersForward()
    {
        _game.Get<GameNotificationsManager>().SetTestNotification(delay: 60 * 3600);
        _game.Restart(away: TimeSpan.FromHours(30));
        var heard = Listen();
        _game.Host.Sleep(TimeSpan.FromHours(23));
        Assert.Empty(heard);

        _game.Host.Sleep(TimeSpan.FromHours(1));
        _game.Click<NotificationBanner>();
        _game.Host.Sleep(TimeSpan.FromHours(7));
        Assert.Equal(["received day_1", "opened day_1", "received unknown_notification_999999"], heard);
    }

    [Fact]
    public void TheLivesNoticeFollowsTheRecoveryTime()
    {
        var (user, heard) = (_game.Get<UserManager>(), Listen());
        user.SetResourceValue(ResourceType.Life, 3);
        Assert.Equal(user.LifeData.FullLifeRecoveryTs, Service.Find(1)?.FireTs);
        user.SetResourceValue(ResourceType.Life, 5);
        Assert.Null(Service.Find(1));

        user.SetResourceValue(ResourceType.Life, 4);
        _game.Host.Sleep(TimeSpan.FromHours(1));
        Assert.Equal(["received LifeRecovered"], heard);
    }

    private List<string> Listen()
    {
        List<string> heard = [];
        _game.Get<GameNotificationsManager>().NotificationReceivedEvent += id => heard.Add($"received {id}");
        _game.Get<GameNotificationsManager>().NotificationClickedEvent += id => heard.Add($"opened {id}");
        return heard;
    }
}
