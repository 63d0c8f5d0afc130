namespace TumbleNook.Platform.Notifications;

/// <summary>A stored schedule that is delivered while the game runs. What fell due while it was closed is dropped.</summary>
public sealed class LocalNotifications : Node, INotificationService
{
    private readonly IClock _clock;
    private readonly Action<LocalNotification, Action> _present;
    private readonly LocalRecord<List<LocalNotification>> _record;
    private readonly List<LocalNotification> _schedule;

    /// <param name="present">Shows a notification, and calls its second argument if the player opens it.</param>
    public LocalNotifications(IHost host, Action<LocalNotification, Action> present)
    {
        (_clock, _present, _record) = (host.Clock, present, new(host, "notifications.json"));
        _schedule = [.. (_record.Read() ?? []).Where(stored => stored?.FireTs > _clock.UnixSeconds)];
        WhileEnabled(() => Stage.PauseChanged += OnPause, () => Stage.PauseChanged -= OnPause);
    }

    public INotificationListener? Listener { get; set; }

    public LocalNotification? Find(int id) => _schedule.Find(notification => notification.Id == id);

    public void Remove(int id)
    {
        if (_schedule.RemoveAll(notification => notification.Id == id) > 0)
            _record.Write(_schedule);
    }

    public void Schedule(LocalNotification notification)
    {
        _schedule.RemoveAll(other => other.Id == notification.Id);
        _schedule.Insert(_schedule.FindLastIndex(other => other.FireTs <= notification.FireTs) + 1, notification);
        _record.Write(_schedule);
    }

    protected override void Update() => DeliverDue();

    // A phone would have delivered during the pause, before the game could withdraw anything.
    private void OnPause(bool paused) => DeliverDue();

    private void DeliverDue()
    {
        while (_schedule is [var next, ..] && next.FireTs <= _clock.UnixSeconds)
            Deliver(next);
    }

    private void Deliver(LocalNotification notification)
    {
        Remove(notification.Id);
        Listener?.OnNotificationReceived(notification);
        _present(notification, () => Listener?.OnNotificationOpened(notification));
    }
}
