/*
 * Starts the publisher's services and the content bundles together and, once both have reported,
 * runs the cloud-save check. Each part raises its CompleteEvent, whose handler unsubscribes and
 * hands on to the next step, while the shared LoaderSceneProgress carries the count to the
 * preloader. Only the end of the cloud-save check sets it to 100, so a required update, which
 * leaves the bundle job uncounted, holds the preloader on its picture.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.App.Startup;

/// <summary>The "Loading" scene: publisher services and content bundles side by side, then the cloud-save check.</summary>
public sealed class Loader(StartupServices services, GameDictionary dictionary, ZuvLogger logger) : Canvas(Depths.SceneUi)
{
    private const int ProgressPerJob = 33;

    private int _jobsLeft = 2;

    protected override void OnCreated()
    {
        logger.LogInfo("Loader: Initializing PublisherServicesUtils");
        // Subscribed before Init, which with earlier consent raises the event before it returns.
        services.Publisher.CompleteEvent += PublisherOnCompleteEvent;

        // The game's own lifecycle hub does not exist yet, and focus must be reported from now on.
        services.Publisher.Init(dictionary, Stage.Root.Add(new LifecycleManager()));

        logger.LogInfo("Loader: Initializing AssetBundleUtils");
        services.Bundles.CompleteEvent += BundlesOnCompleteEvent;
        services.Bundles.Init(dictionary);
    }

    private void PublisherOnCompleteEvent()
    {
        logger.LogInfo("Loader: PublisherServicesUtils initialized");
        // AuthorizeUser raises this event on each call, so a later call would otherwise count as a
        // second job.
        services.Publisher.CompleteEvent -= PublisherOnCompleteEvent;
        CompleteJob();
    }

    private void BundlesOnCompleteEvent()
    {
        logger.LogInfo("Loader: AssetBundleUtils initialized");
        services.Bundles.CompleteEvent -= BundlesOnCompleteEvent;
        if (!services.Bundles.AssetBundleManager.UpdateRequired)
        {
            CompleteJob();
            return;
        }

        Add(new UpdateRequiredPanel(services.Kit, GoToMarket));
        services.Analytics.SendEvent("[game_version] update required window shown", []);
    }

    /// <summary>
    /// Progress goes 0, 33, 66 as the two jobs end, in either order; the call that brings _jobsLeft
    /// to 0 starts the cloud check.
    /// </summary>
    private void CompleteJob()
    {
        services.Progress.Progress += ProgressPerJob;
        if (--_jobsLeft > 0)
            return;
        logger.LogInfo("Loader: both jobs are done, checking the cloud save");
        services.CloudSave.CompleteEvent += CloudSaveOnCompleteEvent;
        services.CloudSave.Init();
    }

    private void CloudSaveOnCompleteEvent()
    {
        services.CloudSave.CompleteEvent -= CloudSaveOnCompleteEvent;
        services.Progress.Progress = LoaderSceneProgress.Complete;
        logger.LogInfo("Loader: Complete");
    }

    private void GoToMarket()
    {
        logger.LogInfo("Goto market from loader with url {0}", AppConstants.AppStoreUrl);
        services.Analytics.SendEvent("[game_version] click on update required", []);
        services.LinkOpener.Open(AppConstants.AppStoreUrl);
    }
}
