/*
 * Reports what happens around play: registration, unhandled errors, opened popups, clicked links
 * and notifications. RegisteredSender sends from its constructor, while the others subscribe there
 * and send when their source fires. ErrorUnhandledSender alone keeps state, a counter that caps
 * its reports.
 */
using TumbleNook.Game.App.Links;
using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Analytics.Meta;

/// <summary>Speaks as it is made. It is the first sender to need the save manager, so making it is what loads the save.</summary>
public sealed class RegisteredSender : BaseAnalyticsEventSender
{
    public RegisteredSender(Outbox outbox, SaveManager saveManager, GameDictionary dictionary, IClock clock) : base(outbox)
    {
        // Comes before the first-time check, so it goes out whenever this sender is made, for
        // returning players too.
        SendEvent("[entrance] gdpr agreed");
        // Registration and the start rewards belong to the first run; past this point a returning
        // player would be booked with them again.
        if (!saveManager.IsFirstTime)
            return;
        var properties = Properties(
            ("registered_ts", clock.UnixSeconds),
            ("is_production_build", !dictionary.BuildConfig.IsDev),
            ("install_mode", dictionary.BuildConfig.GetInstallMode()),
            ("install_name", DeviceFacts.InstallerName));
        SendEvent("[registration] registered", properties.AddRewards(dictionary.MiscDic.StartRewards));
    }
}

public sealed class ErrorUnhandledSender : BaseAnalyticsEventSender
{
    private const int MaxUnhandledExceptionsNum = 3;

    /// <summary>
    /// Is not reset, so the cap holds for the lifetime of the sender.
    /// </summary>
    private int _unhandledExceptionCounter;

    public ErrorUnhandledSender(Outbox outbox, Stage stage) : base(outbox)
    {
        stage.UnhandledException += exception =>
        {
            // Tested before the increment: exceptions one to three are sent, the fourth finds the
            // counter at 3 and is dropped. Without the cap, an error that repeats would flood the
            // outbox.
            if (_unhandledExceptionCounter == MaxUnhandledExceptionsNum)
                return;
            // Raised before sending, so an error that the send itself sets off and that comes back
            // here counts toward the cap as well.
            _unhandledExceptionCounter++;
            // StackTrace is null for an exception that was not thrown, and an empty text is sent
            // then.
            SendEvent(
                "[error] unhandled",
                ("internet_reachability", stage.Host.Device.Reachability()),
                ("message", $"{exception.GetType().Name}: {exception.Message}"),
                ("stacktrace", exception.StackTrace ?? ""));
        };
    }
}

public sealed class PopupOpenedSender : BaseAnalyticsEventSender
{
    public PopupOpenedSender(Outbox outbox, PopupController popups) : base(outbox)
    {
        popups.PopupOpenedEvent += popup =>
        {
            // A popup whose AnalyticsName is null goes unreported, so a new popup needs a name to
            // show up.
            if (popup.AnalyticsName is { } name)
                SendEvent("[screen] popup opened", ("popup_name", name));
        };
    }
}

public sealed class ExternalLinkClickedSender : BaseAnalyticsEventSender
{
    public ExternalLinkClickedSender(Outbox outbox, ExternalLinksController links) : base(outbox) =>
        links.LinkClickedEvent += link =>
            SendEvent("[action] external link clicked", ("link_type", link.LinkType), ("link_url", link.Url));
}

public sealed class NotificationReceivedSender : BaseAnalyticsEventSender
{
    public NotificationReceivedSender(Outbox outbox, GameNotificationsManager notifications) : base(outbox) =>
        notifications.NotificationReceivedEvent += id => SendEvent("[action] notification received", ("notification_id", id));
}

public sealed class NotificationClickedSender : BaseAnalyticsEventSender
{
    public NotificationClickedSender(Outbox outbox, GameNotificationsManager notifications) : base(outbox) =>
        notifications.NotificationClickedEvent += id => SendEvent("[action] notification clicked", ("notification_id", id));
}
