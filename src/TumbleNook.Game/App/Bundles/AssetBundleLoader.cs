using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Bundles;

/// <summary>Hands each bundle that has a file to the processors of its name.</summary>
public sealed class AssetBundleLoader(ZuvLogger logger)
{
    /// <summary>A bundle is a section of the configuration, at most some hundreds of kilobytes of text.</summary>
    private const long LargestBundleBytes = 64L << 20;

    private readonly List<(string BundleName, IAssetBundleProcessor Processor)> _processors = [];

    public void AddProcessor(string bundleName, IAssetBundleProcessor processor) => _processors.Add((bundleName, processor));

    /// <returns>The bundles that could not be used.</returns>
    public IReadOnlyList<DownloadedBundleInfo> Load(DownloadedBundlesList list, Func<DownloadedBundleInfo, string> pathOf) =>
        [.. list.Bundles.Where(bundle => File.Exists(pathOf(bundle)) && !TryProcess(bundle, pathOf(bundle)))];

    private bool TryProcess(DownloadedBundleInfo bundle, string path)
    {
        try
        {
            foreach (var (_, processor) in _processors.Where(entry => entry.BundleName == bundle.Name))
                processor.ProcessBundle(BoundedFile.ReadAllText(path, LargestBundleBytes), bundle);
            return true;
        }
        catch (Exception problem) when (problem is ContentException || problem.IsFileFailure())
        {
            logger.LogError("AssetBundleLoader: revision {0} is refused: {1}", bundle.Version, problem.Message);
            return false;
        }
    }
}
