using TumbleNook.Game.App;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics;

/// <summary>
/// The run's one handle on the analytics SDK, there before the container for the loader and the cloud save. It starts the SDK on
/// first use; if that fails it never tries again, and drops whatever it is given.
/// </summary>
public sealed class AnalyticsSdkClient(IAnalyticsSdk sdk, BuildConfig build, UserId userId, ZuvLogger logger)
{
    private bool? _isInitialized;

    private IAnalyticsSdk? Sdk => (_isInitialized ??= Init()) ? sdk : null;

    /// <summary>A new dictionary, for those that do not share the senders' one.</summary>
    public static AnalyticsProperties CreateEmptyProperties() => [];

    public void SendEvent(string name, AnalyticsProperties properties) => Sdk?.LogEvent(name, properties);

    public void SendRevenue(string productId, int quantity, double price, AnalyticsProperties properties) =>
        Sdk?.LogRevenue(new Revenue(productId, quantity, price), properties);

    public void SetUserProperties(AnalyticsProperties properties) => Sdk?.SetUserProperties(properties);

    /// <summary>A value of a kind that the SDK cannot set once is ignored.</summary>
    public void SetUserPropertyOnce(string property, object? value)
    {
        if (value is bool or double or float or int or long or string)
            Sdk?.SetUserPropertyOnce(property, value);
    }

    private bool Init()
    {
        var isInitialized = sdk.Initialize(build.AnalyticsApiKey, userId.Value);
        logger.LogInfo("AnalyticsSdkClient: Init called, initialized: {0}", isInitialized);
        return isInitialized;
    }
}
