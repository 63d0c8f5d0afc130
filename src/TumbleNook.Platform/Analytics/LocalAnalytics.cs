/*
 * Turns each analytics call into a single journal line, told apart by its call name, with property
 * sets nested as an object under "properties". The journal serializes them before Write returns,
 * which keeps the interface's promise that callers may reuse them.
 */
namespace TumbleNook.Platform.Analytics;

/// <summary>Writes each call to the journal and sends nothing anywhere. The key is not written.</summary>
public sealed class LocalAnalytics(AnalyticsJournal journal) : IAnalyticsSdk
{
    private const string Service = "analytics";

    /// <summary>
    /// Reports ready even if the journal has closed after a failure; later calls then write
    /// nothing.
    /// </summary>
    public bool Initialize(string apiKey, string userId)
    {
        journal.Write(Service, "initialize", ("user_id", userId));
        return true;
    }

    public void LogEvent(string name, AnalyticsProperties properties) =>
        journal.Write(Service, "event", ("name", name), ("properties", properties));

    public void LogRevenue(Revenue revenue, AnalyticsProperties properties) => journal.Write(
        Service,
        "revenue",
        ("product_id", revenue.ProductId),
        ("quantity", revenue.Quantity),
        ("price", revenue.Price),
        ("receipt", revenue.Receipt),
        ("receipt_signature", revenue.ReceiptSignature),
        ("revenue_type", revenue.RevenueType),
        ("properties", properties));

    public void SetUserProperties(AnalyticsProperties properties) =>
        journal.Write(Service, "user properties", ("properties", properties));

    /// <summary>
    /// Nothing is remembered between calls, so setting the same property twice gives two lines.
    /// </summary>
    public void SetUserPropertyOnce(string property, object value) =>
        journal.Write(Service, "user property once", ("name", property), ("value", value));
}
