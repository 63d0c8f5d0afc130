using TumbleNook.Engine.Web;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Bundles;

/// <summary>Fetches bundles into the work folder one at a time, and stops at the first that fails.</summary>
public sealed class BundlesDownloader(
    string baseAddress, Queue<DownloadedBundleInfo> queue, BundleFolder folder, WebClient web, ZuvLogger logger)
{
    private const string Extension = ".json";

    /// <summary>A bundle is a small text file, so a download that takes this long has stalled.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public void DownloadNextBundle(Action<bool> completeCallback)
    {
        if (!queue.TryDequeue(out var bundle))
        {
            completeCallback(true);
            return;
        }

        web.Get($"{baseAddress}{bundle.Name}-{bundle.Version}{Extension}", Patience, answer =>
        {
            if (answer.Error != null)
                logger.LogError("BundlesDownloader: @DownloadNextBundle WebRequest error: {0}", answer.Error);
            if (answer.Error == null && folder.WriteToWorkFolder(bundle.Name, answer.Body))
                DownloadNextBundle(completeCallback);
            else
                completeCallback(false);
        });
    }
}
