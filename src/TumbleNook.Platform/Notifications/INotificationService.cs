/*
 * Declares how local notifications are scheduled, found and withdrawn by id, and the listener that
 * hears of their arrival and opening.
 */
namespace TumbleNook.Platform.Notifications;

/// <summary>The device's local notifications. The schedule outlives the run.</summary>
public interface INotificationService
{
    INotificationListener? Listener { set; }

    LocalNotification? Find(int id);

    void Remove(int id);

    /// <summary>
    /// LocalNotifications first drops an entry with the same id, so scheduling again replaces it.
    /// </summary>
    void Schedule(LocalNotification notification);
}

public interface INotificationListener
{
    void OnNotificationReceived(LocalNotification notification);

    void OnNotificationOpened(LocalNotification notification);

    void OnNotificationStatus(string status);

    void OnNotificationSettings(string settings);
}

/// <param name="FireTs">In Unix seconds.</param>
public sealed record LocalNotification(int Id, string Text, long FireTs, string Title, string LargeIcon);
