/*
 * Schedules local notifications and turns the service's callbacks into events that carry analytics
 * names. Construction registers the listener, replaces the reminders with fresh ones counted from
 * now, and then follows FullRecoveryTsChanged to keep the lives notice in step with the recovery
 * timer. Each kind has a fixed id or id range, which is how an earlier notification is found and
 * removed before its successor is scheduled, and how a callback finds its name.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Notifications;

namespace TumbleNook.Game.App.Notifications;

public enum GameNotificationIds
{
    LifeRecovered = 1,
    HungryPet = 2,

    /// <summary>Reminder i has this id plus i.</summary>
    BackToGameBase = 100,
}

/// <summary>
/// Schedules the reminders to come back, which every start pushes forward, and the notice that the lives are full.
/// </summary>
public sealed class GameNotificationsManager : INotificationListener
{
    public const string HeartIcon = "icon_resources_heart";

    private const string Title = "Tumble Nook";
    private const int FirstReminderId = (int)GameNotificationIds.BackToGameBase;
    private const int LivesId = (int)GameNotificationIds.LifeRecovered;
    /// <summary>
    /// Must stay outside the ids the reminders use, which run upwards from 100.
    /// </summary>
    private const int TestId = 999999;

    private readonly INotificationService _service;
    private readonly LifeRecoveryData _lives;
    private readonly BackToGameNotificationInfo[] _reminders;
    private readonly Localizer _localizer;
    private readonly IClock _clock;
    private readonly ZuvLogger _logger;

    public GameNotificationsManager(
        INotificationService service,
        UserManager userManager,
        GameDictionary gameDictionary,
        Localizer localizer,
        IClock clock,
        ZuvLogger logger)
    {
        (_service, _localizer, _clock, _logger) = (service, localizer, clock, logger);
        (_lives, _reminders) = (userManager.LifeData, gameDictionary.MiscDic.Notifications);
        // The fields above must be set first, because scheduling reads the reminders, the
        // localizer and the clock.
        service.Listener = this;
        ScheduleReminders();
        _lives.FullRecoveryTsChanged += ScheduleLivesFull;
    }

    /// <summary>Carries the notification's name for analytics.</summary>
    public event Action<string>? NotificationReceivedEvent;

    public event Action<string>? NotificationClickedEvent;

    /// <param name="delay">In seconds.</param>
    public void SetTestNotification(int delay)
    {
        // Removing the earlier test first leaves one pending test at a time, with the newest
        // delay.
        if (TryRemove(TestId))
            _logger.LogInfo("GameNotificationsManager: remove TEST local notification with id {0}", TestId);
        var text = $"Test notification body, delay was {delay}";
        _service.Schedule(new(TestId, text, _clock.UnixSeconds + delay, $"{Title} Test", HeartIcon));
        _logger.LogInfo("GameNotificationsManager: add TEST local notification with id {0} and delay {1}", TestId, delay);
    }

    void INotificationListener.OnNotificationReceived(LocalNotification notification) =>
        NotificationReceivedEvent?.Invoke(NameOf(notification.Id));

    void INotificationListener.OnNotificationOpened(LocalNotification notification) =>
        NotificationClickedEvent?.Invoke(NameOf(notification.Id));

    void INotificationListener.OnNotificationStatus(string status) => _logger.LogInfo("On notification status {0}", status);

    void INotificationListener.OnNotificationSettings(string settings) =>
        _logger.LogInfo("On notification settings {0}", settings);

    private void ScheduleReminders()
    {
        // TryRemove acts as the filter, so each id is removed as the loop reaches it and only
        // those that were scheduled are logged.
        foreach (var id in Enumerable.Range(FirstReminderId, _reminders.Length).Where(TryRemove))
            _logger.LogInfo("GameNotificationsManager: remove local notification with id {0}", id);
        foreach (var (index, reminder) in _reminders.Index())
        {
            // The text is translated here, at scheduling time, and is stored in the notification
            // as plain text.
            var (id, text) = (FirstReminderId + index, _localizer.Get(reminder.Text));
            _logger.LogInfo(
                "GameNotificationsManager: add notification with id {0} with delay {1} and text {2}", id, reminder.Delay, text);
            _service.Schedule(new(id, text, _clock.UnixSeconds + reminder.Delay, Title, reminder.Icon));
        }
    }

    private void ScheduleLivesFull()
    {
        // The old notice goes first in every case. With a full time of 0 the lives are already
        // full, so nothing takes its place.
        TryRemove(LivesId);
        if (_lives.FullLifeRecoveryTs is > 0 and var fullTs)
            _service.Schedule(new(LivesId, _localizer.Get(Terms.Push.LivesRecovered), fullTs, Title, HeartIcon));
    }

    /// <summary>
    /// Returns whether the id was scheduled, which ScheduleReminders uses to pick what it logs.
    /// </summary>
    private bool TryRemove(int id)
    {
        var isScheduled = _service.Find(id) != null;
        if (isScheduled)
            _service.Remove(id);
        return isScheduled;
    }

    /// <summary>
    /// Ids below 100 take their enum name, so 1 gives "LifeRecovered". Id 102 gives the analytics
    /// id of reminder 2, and an id past the last reminder gives a name such as
    /// "unknown_notification_999999".
    /// </summary>
    private string NameOf(int id) => id < FirstReminderId
        ? ((GameNotificationIds)id).ToString()
        : _reminders.ElementAtOrDefault(id - FirstReminderId)?.AnalyticsNotificationId ?? $"unknown_notification_{id}";
}
