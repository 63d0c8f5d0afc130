/*
 * Parses a bundle's text into a typed dictionary and puts it into the GameDictionary that the
 * processor was built with. The base class does the reading, and each subclass supplies the
 * assignment to its own property.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Bundles;

/// <summary>Replaces one dictionary of the configuration for the rest of the run.</summary>
public abstract class DicBundleProcessor<TDic>(
    GameDictionary dictionary, string contentFolder, ZuvLogger logger, Action<TDic> store)
    : IAssetBundleProcessor
    where TDic : class
{
    public void ProcessBundle(string bundle, DownloadedBundleInfo bundleInfo)
    {
        logger.LogInfo("{0}: processing {1}, revision {2}", GetType().Name, bundleInfo.Name, bundleInfo.Version);
        // The store runs after the reader has returned, so a bundle that makes it throw leaves the
        // previous dictionary in place. The reader is also given the target dictionary as it
        // stands at that moment.
        store(ConfigLoader.ReadBundle<TDic>(bundleInfo.Name, bundle, dictionary, contentFolder));
    }
}

public sealed class MiscDicBundleProcessor(GameDictionary dictionary, string contentFolder, ZuvLogger logger)
    : DicBundleProcessor<MiscDic>(dictionary, contentFolder, logger, dic => dictionary.MiscDic = dic);

public sealed class LevelsDicBundleProcessor(GameDictionary dictionary, string contentFolder, ZuvLogger logger)
    : DicBundleProcessor<LevelsDic>(dictionary, contentFolder, logger, dic => dictionary.LevelsDic = dic);

public sealed class PetsFeedingRewardsDicBundleProcessor(GameDictionary dictionary, string contentFolder, ZuvLogger logger)
    : DicBundleProcessor<PetsFeedingRewardsDic>(dictionary, contentFolder, logger, dic => dictionary.PetsFeedingRewardsDic = dic);
