/*
 * Checks when reminders, a test notification and the lives notice fire, by putting the host to
 * sleep and collecting what the notifications manager reports.
 */
using TumbleNook.Game.App.Notifications;
using TumbleNook.Platform.Notifications;

namespace TumbleNook.Tests.App;

public sealed class NotificationTests() : GameTest(SavedGames.PastTheStory())
{
    private INotificationService Service => Game.Get<INotificationService>();

    [Fact]
    public void EveryStartPushesTheRemindersForward()
    {
        // This falls due 60 hours from now. The restart uses up 30 and the three sleeps 31, so it
        // arrives in the last sleep, while day_1 counts 24 hours from the restart.
        Game.Get<GameNotificationsManager>().SetTestNotification(delay: 60 * 3600);
        Game.Restart(away: TimeSpan.FromHours(30));
        var heard = Listen();
        Game.Host.Sleep(TimeSpan.FromHours(23));
        Assert.Empty(heard);

        Game.Host.Sleep(TimeSpan.FromHours(1));
        Game.Click<NotificationBanner>();
        Game.Host.Sleep(TimeSpan.FromHours(7));
        Assert.Equal(["received day_1", "opened day_1", "received unknown_notification_999999"], heard);
    }

    [Fact]
    public void TheLivesNoticeFollowsTheRecoveryTime()
    {
        var (user, heard) = (User, Listen());
        user.SetResourceValue(ResourceType.Life, 3);
        Assert.Equal(user.LifeData.FullLifeRecoveryTs, Service.Find(1)?.FireTs);
        // Full lives leave nothing to wait for, so the notice is withdrawn.
        user.SetResourceValue(ResourceType.Life, 5);
        Assert.Null(Service.Find(1));

        user.SetResourceValue(ResourceType.Life, 4);
        Game.Host.Sleep(TimeSpan.FromHours(1));
        Assert.Equal(["received LifeRecovered"], heard);
    }

    /// <summary>
    /// Call it after a restart, since it subscribes to the manager that the game returns at that
    /// moment.
    /// </summary>
    private List<string> Listen()
    {
        List<string> heard = [];
        Game.Get<GameNotificationsManager>().NotificationReceivedEvent += id => heard.Add($"received {id}");
        Game.Get<GameNotificationsManager>().NotificationClickedEvent += id => heard.Add($"opened {id}");
        return heard;
    }
}
