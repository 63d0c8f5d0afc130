using System.Text.Json;
using TumbleNook.Engine.Web;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Bundles;

/// <summary>
/// Asks the server which revisions belong to this build and fetches the missing ones. Bundles refer to each other, so an update
/// is taken whole or not at all: nothing leaves the work folder before the new set has passed a trial.
/// </summary>
public sealed class AssetBundleUpdater
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private readonly string _address;
    private readonly BundleFolder _folder;
    private readonly AssetBundleLoader _trial;
    private readonly WebClient _web;
    private readonly ZuvLogger _logger;

    /// <param name="trial">A loader whose processors change nothing that the game uses.</param>
    public AssetBundleUpdater(
        string addressFormat,
        ClientBundlesConfig client,
        BundleFolder folder,
        AssetBundleLoader trial,
        WebClient web,
        ZuvLogger logger)
    {
        (_folder, _trial, _web, _logger) = (folder, trial, web, logger);
        _address = addressFormat.Replace("{0}", $"{client.GameVersionCode}");
        var stored = folder.ReadList(client.GameVersionCode);
        HasStoredList = stored != null;
        var builtIn = client.Bundles.Select(bundle => new DownloadedBundleInfo(bundle.Name, bundle.Revision));
        CurrentList = stored ?? new(client.GameVersionCode, [.. builtIn]);
    }

    public DownloadedBundlesList CurrentList { get; private set; }

    /// <summary>Otherwise <see cref="CurrentList"/> only describes the built-in content.</summary>
    public bool HasStoredList { get; private set; }

    /// <summary>Calls back with the server's answer, if one could be read, whether or not the update worked.</summary>
    public void Update(Action<BundleVersionsResponse?> completeCallback)
    {
        _logger.LogInfo("AssetBundleUpdater: requesting {0}", _address);
        _web.Get(_address, Timeout, answer =>
        {
            var response = Read(answer);
            if (response is { Url: { } url, Bundles: { } bundles }
                && BundleFolder.AreUsableNames([.. bundles.Select(bundle => bundle?.Name)]))
            {
                var wanted = bundles.Select(bundle => new DownloadedBundleInfo(bundle!.Name!, bundle.Revision));
                DownloadMissing(url, CurrentList with { Bundles = [.. wanted] }, () => completeCallback(response));
                return;
            }

            _logger.LogInfo("AssetBundleUpdater: no usable list of bundles: {0} {1}", answer.Error, answer.Text);
            completeCallback(response);
        });
    }

    /// <summary>Takes bundles off the list, so that the next start fetches them again.</summary>
    public void Forget(IReadOnlyList<DownloadedBundleInfo> bundles)
    {
        if (bundles.Count > 0)
            Record(CurrentList with { Bundles = [.. CurrentList.Bundles.Except(bundles)] });
    }

    private static BundleVersionsResponse? Read(WebResponse answer)
    {
        try
        {
            return answer.Error == null ? JsonSerializer.Deserialize<BundleVersionsResponse>(answer.Text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void DownloadMissing(string baseAddress, DownloadedBundlesList wanted, Action onDone)
    {
        var missing = wanted.Bundles.Except(CurrentList.Bundles).ToList();
        _folder.DeleteWorkFolder();
        new BundlesDownloader(baseAddress, new(missing), _folder, _web, _logger).DownloadNextBundle(downloaded =>
        {
            if (downloaded && PassesTrial(wanted, missing) && missing.All(bundle => _folder.MoveIntoPlace(bundle.Name)))
                Record(wanted);
            _folder.DeleteWorkFolder();
            onDone();
        });
    }

    private bool PassesTrial(DownloadedBundlesList wanted, List<DownloadedBundleInfo> fetched)
    {
        return fetched.Count == 0 || _trial.Load(wanted, PathOf) is [];

        string PathOf(DownloadedBundleInfo bundle) =>
            fetched.Contains(bundle) ? _folder.WorkPathOf(bundle.Name) : _folder.PathOf(bundle.Name);
    }

    private void Record(DownloadedBundlesList list)
    {
        if (_folder.WriteList(list))
            (CurrentList, HasStoredList) = (list, true);
    }
}
