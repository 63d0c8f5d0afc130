/*
 * Updates the bundles through the updater, then has the loader process the stored ones and
 * publishes the resulting list. The list is set before the caller's callback runs, and
 * BundlesUpdatedEvent comes last, only if the server does not demand a newer game.
 */
namespace TumbleNook.Game.App.Bundles;

public sealed class AssetBundleManager(AssetBundleUpdater updater, AssetBundleLoader loader, BundleFolder folder)
    : IAssetBundleManager
{
    private BundleVersionsResponse? _response;
    private bool _isUpdating;

    public event Action? BundlesUpdatedEvent;

    public DownloadedBundlesList? BundlesList { get; private set; }

    public int TargetGameVersion => _response?.TargetVersion ?? 0;

    public bool UpdateRequired => _response?.Update ?? false;

    public void AddProcessor(string bundleName, IAssetBundleProcessor processor) => loader.AddProcessor(bundleName, processor);

    public void UpdateAndLoadBundles(Action completeCallback)
    {
        // A further call gets its callback at once, without a second request or load.
        if (_isUpdating)
        {
            completeCallback();
            return;
        }

        _isUpdating = true;
        updater.Update(response =>
        {
            _response = response;
            if (!UpdateRequired && updater.HasStoredList)
                updater.Forget(loader.Load(updater.CurrentList, bundle => folder.PathOf(bundle.Name)));
            // Read after Forget, which may have replaced CurrentList with one that lacks the
            // refused bundles.
            BundlesList = updater.CurrentList;
            completeCallback();
            if (!UpdateRequired)
                BundlesUpdatedEvent?.Invoke();
        });
    }
}
