/*
 * Holds back the publisher's SDK until the player has agreed, then initialises it and signs the
 * user in. Init picks the path: earlier consent leads straight to InitSdk, otherwise the consent
 * service shows the agreement and answers through IConsentListener. InitSdk ends in AuthorizeUser,
 * which raises CompleteEvent. Init must come first, as it supplies the build settings that the
 * rest read.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Game.App.Startup;

/// <summary>Gets the player's consent, then starts the publisher's services and tells them who is playing.</summary>
public sealed class PublisherServicesUtils(
    IPublisherServices sdk, IConsentService consent, UserId deviceId, IDevice device, ZuvLogger logger)
    : IConsentListener
{
    public const int AgreementVersion = 1;

    private BuildConfig _build = new();
    /// <summary>
    /// Set by the first authorisation; until then focus changes are not passed to the SDK.
    /// </summary>
    private bool _isInited;

    /// <summary>
    /// The services are running and the user is authorised. With earlier consent, raised inside <see cref="Init"/>.
    /// </summary>
    public event Action? CompleteEvent;

    public void Init(GameDictionary gameDictionary, LifecycleManager lifecycleManager)
    {
        // Stored before the consent branch, because InitSdk may run within this call and reads it.
        _build = gameDictionary.BuildConfig;
        (consent.Listener, consent.NeededOnlyInEu) = (this, _build.ShowGdprOnlyForEu);
        if (consent.HasUserAgreed)
            InitSdk();
        else
            consent.ShowAgreement(_build.PublisherApplicationId, AgreementVersion);
        // Subscribed on both branches, so focus changes while the agreement is still open arrive
        // here too and are dropped by the _isInited check.
        lifecycleManager.ApplicationFocusEvent += OnApplicationFocus;
    }

    public void AuthorizeUser(string userId)
    {
        _isInited = true;
        logger.LogInfo("PublisherServicesUtils: authorize user {0}", userId);
        // Read before it is overwritten: a differing earlier id is what marks a registration, so a
        // repeated call with the same id tracks only a login.
        var previous = sdk.UserId;
        sdk.UserId = userId;
        if (previous != userId)
        {
            logger.LogInfo("PublisherServicesUtils: the user is new");
            sdk.TrackRegistration();
        }

        sdk.TrackLogin();
        CompleteEvent?.Invoke();
    }

    void IConsentListener.OnConsentAccepted(bool withAdvertising) => InitSdk();

    /// <summary>
    /// The game quits here, since CompleteEvent would not follow and the loader would go on waiting
    /// for it.
    /// </summary>
    void IConsentListener.OnConsentError() => device.Quit();

    private void InitSdk()
    {
        logger.LogInfo("PublisherServicesUtils: init for application \"{0}\"", _build.PublisherApplicationId);
        sdk.Initialize(
            new ServiceParameters
            {
                ApplicationId = _build.PublisherApplicationId,
                ApplicationSecret = _build.PublisherApplicationSecret,
                Debug = true,
                BillingType = "google",
                PushSenderId = _build.PushSenderId,
                LocalPushNotifications = true,
                PushIcon = "paw_pet_food",
            },
            new ExternalSdkParameters
            {
                AttributionDeveloperKey = _build.AttributionDeveloperKey,
                AttributionApplicationId = _build.AttributionApplicationId,
                AttributionDebug = true,
                TrackerKey = _build.TrackerApplicationKey,
                TrackerForwardsMetrics = true,
            });
        AuthorizeUser(deviceId.Value);
    }

    private void OnApplicationFocus(bool hasFocus)
    {
        if (!_isInited)
            return;
        logger.LogInfo("On application focus: {0}", hasFocus);
        if (hasFocus)
        {
            sdk.OnApplicationStarted();
            return;
        }

        sdk.OnApplicationStopped();
        if (_build.IsDev)
        {
            logger.LogInfo("On application focus out, check integration");
            sdk.CheckIntegration();
        }
    }
}
