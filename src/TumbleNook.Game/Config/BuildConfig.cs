namespace TumbleNook.Game.Config;

/// <summary>The build's settings. A blank address or key means that the service's local stand-in is used.</summary>
public sealed record BuildConfig
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    public string BuildNumber { get; init; } = "";

    public int IntVersionCode { get; init; }

    public bool IsAnalyticsTester { get; init; }

    public bool ShowGdprOnlyForEu { get; init; }

    /// <summary>A development build has the developer menu.</summary>
    public bool IsDev { get; init; } = IsDebugBuild;

    /// <summary>The address of the bundle versions, with {0} for the version code.</summary>
    public string AssetsBundleApiString { get; init; } = "";

    public string CurrenciesApiString { get; init; } = "";

    public string CloudSaveApiString { get; init; } = "";

    public ClientBundlesConfig ClientBundlesConfig { get; init; } = new();

    public string AdsSdkAppKey { get; init; } = "";

    public string AnalyticsApiKey { get; init; } = "";

    public string PublisherApplicationId { get; init; } = "";

    public string PublisherApplicationSecret { get; init; } = "";

    public string AttributionDeveloperKey { get; init; } = "";

    public string AttributionApplicationId { get; init; } = "";

    public string TrackerApplicationKey { get; init; } = "";

    public string PushSenderId { get; init; } = "";

    /// <summary>The game's own page in its store.</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>The maker's page in the store.</summary>
    public string AppStoreCompanyUrl { get; init; } = "";
}

/// <summary>The revisions of the content bundles that this build already contains.</summary>
public sealed class ClientBundlesConfig
{
    public int GameVersionCode { get; init; }

    public ClientBundleInfo[] Bundles { get; init; } = [];
}

public sealed record ClientBundleInfo(string Name, int Revision, string LastUpdateDate = "");
