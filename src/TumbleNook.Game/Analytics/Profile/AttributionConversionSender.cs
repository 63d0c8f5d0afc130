/*
 * Sends the attribution service's conversion answer as an analytics event, through the SDK client.
 * The constructor subscribes to the bridge and then runs the same handler by hand, so the answer
 * can come either from the event or from the bridge's AfAnswer.
 */
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Profile;

/// <summary>Reports where the install came from: once, and only in the player's first run.</summary>
public sealed class AttributionConversionSender : BaseAnalyticsEventSender
{
    private bool _conversionWasSent;

    public AttributionConversionSender(
        Outbox outbox, AnalyticsSdkClient client, AttributionDataBridge bridge, SaveManager saveManager, ZuvLogger logger)
        : base(outbox)
    {
        bridge.OnConversionDataSuccessEvent += OnConversionData;
        // Catches an answer that arrived before the subscription. If none is stored, the handler
        // returns and the event is awaited.
        OnConversionData(null);

        void OnConversionData(AnalyticsProperties? data)
        {
            Log($"no data: {data == null}, first time: {saveManager.IsFirstTime}, was sent: {_conversionWasSent}");
            if (_conversionWasSent || !saveManager.IsFirstTime)
                return;
            if ((data ?? bridge.AfAnswer) is not { } answer)
            {
                Log("nothing to send");
                return;
            }

            Log(data == null ? "sending from the cache" : "sending from the arguments");
            client.SendEvent("[af] onConversionDataSuccess", answer);
            // Set only after a send, so a call that found nothing does not use up the one report.
            _conversionWasSent = true;
        }

        void Log(string text) => logger.LogInfo("AttributionConversionSender: {0}", text);
    }
}
