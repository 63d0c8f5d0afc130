/*
 * Completes an update inside the call itself and does nothing else: processors and event
 * subscribers are dropped, and callers see no list and no required update.
 */
namespace TumbleNook.Game.App.Bundles;

/// <summary>For a build without a content server.</summary>
public sealed class EmptyAssetBundleManager : IAssetBundleManager
{
    public event Action? BundlesUpdatedEvent
    {
        add { }
        remove { }
    }

    public DownloadedBundlesList? BundlesList => null;

    public int TargetGameVersion => 0;

    public bool UpdateRequired => false;

    public void AddProcessor(string bundleName, IAssetBundleProcessor processor)
    {
    }

    public void UpdateAndLoadBundles(Action completeCallback) => completeCallback();
}
