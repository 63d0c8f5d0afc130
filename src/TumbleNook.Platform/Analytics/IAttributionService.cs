namespace TumbleNook.Platform.Analytics;

/// <summary>Knows where the install came from, and is told of the milestones that a campaign is judged by.</summary>
public interface IAttributionService
{
    /// <summary>The answers come on a later frame.</summary>
    void SetDelegate(IAttributionDelegate listener);

    void SendEvent(string name, AnalyticsProperties properties);
}

/// <summary>An answer's values are texts, numbers and bools.</summary>
public interface IAttributionDelegate
{
    void onConversionDataSuccess(IReadOnlyDictionary<string, object?>? conversionInfo);

    void onAppOpenAttribution(IReadOnlyDictionary<string, object?>? attributionData);
}
