using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics;

/// <summary>
/// A sender subscribes in its constructor, for the rest of the run. Names, keys and their order are the backend's wire format,
/// odd ones included. The dictionary is shared, so nothing may raise an event between taking it and sending it.
/// </summary>
public abstract class BaseAnalyticsEventSender(Outbox outbox)
{
    protected AnalyticsProperties CreateEmptyProperties()
    {
        outbox.Properties.Clear();
        return outbox.Properties;
    }

    /// <summary>Begins an event with these keys.</summary>
    protected AnalyticsProperties Properties(params ReadOnlySpan<(string Key, object? Value)> pairs) =>
        CreateEmptyProperties().With(pairs);

    protected void SendEvent(string eventName, params ReadOnlySpan<(string Key, object? Value)> pairs) =>
        SendEvent(eventName, Properties(pairs));

    protected void SendEvent(string eventName, AnalyticsProperties properties) => outbox.Service.SendEvent(eventName, properties);

    protected void SendRevenue(string productId, int quantity, double price, AnalyticsProperties properties) =>
        outbox.Service.SendRevenue(productId, quantity, price, properties);

    protected void SetUserPropertyOnce(string property, object? value) => outbox.Service.SetUserPropertyOnce(property, value);

    protected void SetUserProperty(string property, object? value) => outbox.Service.SetUserProperty(property, value);
}
