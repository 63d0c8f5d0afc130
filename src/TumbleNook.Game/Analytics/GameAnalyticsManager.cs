namespace TumbleNook.Game.Analytics;

/// <summary>Holds the service for the run, whichever senders there are.</summary>
public sealed class GameAnalyticsManager(IAnalyticsService analyticsService)
{
    public IAnalyticsService AnalyticsService => analyticsService;
}
