using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics;

/// <summary>What all the senders of a run share: the service, and the one dictionary that every event is written in.</summary>
public sealed class Outbox(IAnalyticsService service)
{
    public IAnalyticsService Service => service;

    public AnalyticsProperties Properties { get; } = [];
}
