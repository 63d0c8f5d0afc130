namespace TumbleNook.Platform.Publisher;

/// <summary>The publisher's own SDK: who is playing, and when.</summary>
public interface IPublisherServices
{
    /// <summary>Outlives the run. None before the first user is set.</summary>
    string? UserId { get; set; }

    string InstallReferrer { get; }

    void Initialize(ServiceParameters service, ExternalSdkParameters external);

    void TrackRegistration();

    void TrackLogin();

    void OnApplicationStarted();

    void OnApplicationStopped();

    /// <summary>Reports to a developer what is not set up.</summary>
    void CheckIntegration();
}

// Classes, not records, so that printing one never prints a key.
public sealed class ServiceParameters
{
    public required string ApplicationId { get; init; }

    public required string ApplicationSecret { get; init; }

    public bool CrashReporting { get; init; }

    public bool Debug { get; init; }

    public bool TestDevice { get; init; }

    public required string BillingType { get; init; }

    public required string PushSenderId { get; init; }

    public bool LocalPushNotifications { get; init; }

    public required string PushIcon { get; init; }

    public bool LocationTracking { get; init; }
}

public sealed class ExternalSdkParameters
{
    public required string AttributionDeveloperKey { get; init; }

    public required string AttributionApplicationId { get; init; }

    public bool AttributionDebug { get; init; }

    public required string TrackerKey { get; init; }

    public bool TrackerForwardsMetrics { get; init; }

    public bool TrackerDebug { get; init; }
}
