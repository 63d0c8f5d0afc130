namespace TumbleNook.Platform.Analytics;

/// <summary>The analytics backend. It must have read the properties before it returns: callers reuse them.</summary>
public interface IAnalyticsSdk
{
    /// <returns>Whether it is ready for the other calls.</returns>
    bool Initialize(string apiKey, string userId);

    void LogEvent(string name, AnalyticsProperties properties);

    void LogRevenue(Revenue revenue, AnalyticsProperties properties);

    void SetUserProperties(AnalyticsProperties properties);

    /// <summary>The backend keeps the first value it is ever given for a user.</summary>
    /// <param name="value">A bool, double, float, int, long or text.</param>
    void SetUserPropertyOnce(string property, object value);
}

public sealed record Revenue(
    string ProductId, int Quantity, double Price, string Receipt = "", string ReceiptSignature = "", string RevenueType = "");
