namespace TumbleNook.Game.App.Bundles;

/// <summary>Brings the downloadable content up to date, once per run.</summary>
public interface IAssetBundleManager
{
    /// <summary>The bundles were loaded and processed.</summary>
    event Action? BundlesUpdatedEvent;

    /// <summary>What the client has after the update.</summary>
    DownloadedBundlesList? BundlesList { get; }

    /// <summary>The version code that the server would like the player to have; 0 without an answer.</summary>
    int TargetGameVersion { get; }

    /// <summary>The server says that this build is too old to be played.</summary>
    bool UpdateRequired { get; }

    /// <summary>The processors of one name run in the order in which they were added.</summary>
    void AddProcessor(string bundleName, IAssetBundleProcessor processor);

    void UpdateAndLoadBundles(Action completeCallback);
}

public interface IAssetBundleProcessor
{
    /// <param name="bundle">The text of the bundle's file.</param>
    /// <exception cref="ContentException">The bundle cannot be used, and nothing was changed.</exception>
    void ProcessBundle(string bundle, DownloadedBundleInfo bundleInfo);
}
