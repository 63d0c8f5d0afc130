using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics;

/// <summary>The one way out for the senders. The properties have been read by the time a call returns.</summary>
public interface IAnalyticsService
{
    void SendEvent(string name, AnalyticsProperties properties);

    void SendRevenue(string productId, int quantity, double price, AnalyticsProperties properties);

    void SetUserPropertyOnce(string property, object? value);

    void SetUserProperty(string property, object? value);
}
