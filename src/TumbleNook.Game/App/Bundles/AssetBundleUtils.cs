/*
 * Chooses the bundle manager when Init runs. With an address in the build's configuration it
 * assembles the folder, the updater and two loaders; otherwise the empty manager stays. Both ways
 * end in UpdateAndLoadBundles, whose completion raises CompleteEvent. The empty manager completes
 * inside the call, so subscribe before Init.
 */
using TumbleNook.Engine.Web;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Bundles;

/// <summary>Sets the bundle client up for this game's three dictionaries, and runs it.</summary>
public sealed class AssetBundleUtils(IHost host, WebClient web, ZuvLogger logger)
{
    public event Action? CompleteEvent;

    public IAssetBundleManager AssetBundleManager { get; private set; } = new EmptyAssetBundleManager();

    public void Init(GameDictionary gameDictionary)
    {
        var build = gameDictionary.BuildConfig;
        if (!string.IsNullOrWhiteSpace(build.AssetsBundleApiString))
        {
            var folder = new BundleFolder(host.DataFolder, logger);
            var trial = new AssetBundleLoader(logger);
            // The trial loader's processors store into a shallow copy of the record, so a bundle
            // tried there replaces the copy's dictionary and leaves the running game's in place.
            AddProcessors(trial.AddProcessor, gameDictionary with { });
            var updater = new AssetBundleUpdater(
                build.AssetsBundleApiString, build.ClientBundlesConfig, folder, trial, web, logger);
            AssetBundleManager = new AssetBundleManager(updater, new AssetBundleLoader(logger), folder);
            // The manager's processors get the real dictionary.
            AddProcessors(AssetBundleManager.AddProcessor, gameDictionary);
        }

        AssetBundleManager.UpdateAndLoadBundles(() =>
        {
            logger.LogInfo("AssetBundleUtils. CompleteEvent dispatch now.");
            CompleteEvent?.Invoke();
        });
    }

    private void AddProcessors(Action<string, IAssetBundleProcessor> add, GameDictionary target)
    {
        add("miscdic", new MiscDicBundleProcessor(target, host.ContentFolder, logger));
        add("levelsdic", new LevelsDicBundleProcessor(target, host.ContentFolder, logger));
        add("petsfeedingrewards", new PetsFeedingRewardsDicBundleProcessor(target, host.ContentFolder, logger));
    }
}
