/*
 * Answers a listener with a fixed organic result, whose install time is kept in a local record
 * across launches.
 */
namespace TumbleNook.Platform.Analytics;

/// <summary>Says that no campaign brought the player, and writes the milestones to the journal.</summary>
public sealed class LocalAttribution(Stage stage, AnalyticsJournal journal) : IAttributionService
{
    private readonly LocalRecord<string> _installTime = new(stage.Host, "install-time.json");

    /// <summary>
    /// Answer runs inside the posted action, so the record is read and written only then.
    /// </summary>
    public void SetDelegate(IAttributionDelegate listener) => stage.Post(() => listener.onConversionDataSuccess(Answer()));

    public void SendEvent(string name, AnalyticsProperties properties) =>
        journal.Write("attribution", "event", ("name", name), ("properties", properties));

    private AnalyticsProperties Answer()
    {
        // Read before the write below: null makes this the first launch, and the next answer finds
        // the stored time and reports false.
        var known = _installTime.Read();
        var installTime = known ?? $"{stage.Host.Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff}";
        if (known == null)
            _installTime.Write(installTime);
        return new AnalyticsProperties().With(
            ("af_status", "Organic"),
            ("af_message", "organic install"),
            ("install_time", installTime),
            ("is_first_launch", known == null));
    }
}
