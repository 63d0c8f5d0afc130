/*
 * Sits between the senders and the SDK client. The first SetUserProperty after a send subscribes
 * OnNextUpdate to the update event. Later calls before that update only change the dictionary, so
 * ten changes in one frame cost one SDK call.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics;

/// <summary>Passes events on at once. User properties wait for the next update and then go in one call, all of them.</summary>
public sealed class AnalyticsSdkService(LifecycleManager lifecycleManager, AnalyticsSdkClient client) : IAnalyticsService
{
    /// <summary>
    /// Never cleared, so a property set once goes out again with each later batch.
    /// </summary>
    private readonly AnalyticsProperties _userProperties = [];
    private bool _userPropertiesChanged;

    public void SendEvent(string name, AnalyticsProperties properties) => client.SendEvent(name, properties);

    public void SendRevenue(string productId, int quantity, double price, AnalyticsProperties properties) =>
        client.SendRevenue(productId, quantity, price, properties);

    public void SetUserPropertyOnce(string property, object? value) => client.SetUserPropertyOnce(property, value);

    public void SetUserProperty(string property, object? value)
    {
        _userProperties[property] = value;
        if (_userPropertiesChanged)
            return;
        _userPropertiesChanged = true;
        lifecycleManager.UpdateEvent += OnNextUpdate;
    }

    private void OnNextUpdate()
    {
        // Reset before sending, so a property set during the call would book another update.
        _userPropertiesChanged = false;
        lifecycleManager.UpdateEvent -= OnNextUpdate;
        client.SetUserProperties(_userProperties);
    }
}
