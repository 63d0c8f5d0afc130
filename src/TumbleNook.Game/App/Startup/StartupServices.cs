/*
 * Builds the services of the launch in one constructor, in order of dependency, and exposes them
 * as properties. One system canvas carries the banner, the save notice, the consent page and the
 * cloud-save UI; one journal receives what analytics, attribution and the publisher's services
 * record; one SaveFile serves both the trouble notice and the cloud save. The publisher, the
 * bundles and the cloud check are only constructed here: the loader sets them going through their
 * Init methods.
 */
using TumbleNook.Engine.Web;
using TumbleNook.Game.Analytics;
using TumbleNook.Game.App.Bundles;
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Links;
using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.Ui.Sheets;
using TumbleNook.Platform;
using TumbleNook.Platform.Analytics;
using TumbleNook.Platform.Cloud;
using TumbleNook.Platform.Links;
using TumbleNook.Platform.Login;
using TumbleNook.Platform.Notifications;
using TumbleNook.Platform.Publisher;

namespace TumbleNook.Game.App.Startup;

/// <summary>
/// What the loading scenes need before the container can be built, and the run keeps afterwards. This is where each outside
/// service's contract is given its stand-in, and where a real SDK would go.
/// </summary>
public sealed class StartupServices : IDisposable
{
    /// <summary>
    /// Three services share it, but it is kept private here so that Dispose can close it.
    /// </summary>
    private readonly AnalyticsJournal _journal;

    /// <summary>
    /// The order of the assignments matters: later ones read properties set above them, and would
    /// pass on null if moved up.
    /// </summary>
    public StartupServices(Stage stage, GameDictionary dictionary, ZuvLogger logger)
    {
        var (host, build) = (stage.Host, dictionary.BuildConfig);
        Kit = new Kit(stage.Assets);
        var topLevelCanvas = stage.Root.Add(new Canvas(Depths.System));
        // Made early because both the notifications and the link opener take its methods as
        // callbacks.
        var banner = topLevelCanvas.Add(new NotificationBanner(Kit));

        Web = new WebClient(stage);
        // Needed before analytics and the publisher are built, so that both are given the same
        // user id.
        UserId = UserId.LoadOrCreate(host.DataFolder, logger);
        SaveFile = new SaveFile(Path.Combine(host.DataFolder, AppConstants.SaveFileName), stage, logger);
        SaveTroubleTold = new SaveTroubleTold(SaveFile);
        topLevelCanvas.Add(new SaveTroubleNotice(Kit, SaveTroubleTold, logger));
        Sheets = new SheetPresenter(stage);
        Login = new LocalLogin(stage, Sheets);
        Notifications = stage.Root.Add(new LocalNotifications(host, banner.Show));
        LinkOpener = new BrowserLinks(host.Device, build.StorePageUrl, banner.ShowNoPage);
        Links = new ExternalLinksController(dictionary, LinkOpener);
        Bundles = new AssetBundleUtils(host, Web, logger);

        _journal = new AnalyticsJournal(host, warn: problem => logger.LogWarning("AnalyticsJournal: {0}", problem));
        Analytics = new AnalyticsSdkClient(new LocalAnalytics(_journal), build, UserId, logger);
        Attribution = new LocalAttribution(stage, _journal);
        PublisherSdk = new LocalPublisherServices(host, call => _journal.Write("publisher", call));
        // The page is built when LocalConsent calls this, not here; Kit and Links are already set
        // by then.
        var consent = new LocalConsent(host, onAccept => topLevelCanvas.Add(new ConsentPage(Kit, Links, onAccept)));
        Publisher = new PublisherServicesUtils(PublisherSdk, consent, UserId, host.Device, logger);

        // A null, empty or whitespace address selects the local store; anything else goes to the
        // HTTP store as it stands, with no check of its form here.
        ICloudStore cloudStore = string.IsNullOrWhiteSpace(build.CloudSaveApiString)
            ? new LocalCloudStore(stage)
            : new HttpCloudStore(Web, build.CloudSaveApiString);
        var cloudModel = new CloudSaveModel(SaveFile, build, host.Device);
        var cloudUi = new CloudSaveUi(topLevelCanvas, Kit, dictionary, host.Device);
        var repair = new SaveRepair(dictionary);
        CloudSave = new CloudSaveManager(
            new CloudSaveController(cloudModel, cloudStore, Login, cloudUi, Analytics, repair, stage, logger));
    }

    public LoaderSceneProgress Progress { get; } = new();

    public Kit Kit { get; }

    public WebClient Web { get; }

    public UserId UserId { get; }

    public SaveFile SaveFile { get; }

    public SaveTroubleTold SaveTroubleTold { get; }

    public ISheetPresenter Sheets { get; }

    public ISocialLogin Login { get; }

    public INotificationService Notifications { get; }

    public ILinkOpener LinkOpener { get; }

    public ExternalLinksController Links { get; }

    public AssetBundleUtils Bundles { get; }

    public AnalyticsSdkClient Analytics { get; }

    public IAttributionService Attribution { get; }

    public IPublisherServices PublisherSdk { get; }

    public PublisherServicesUtils Publisher { get; }

    public CloudSaveManager CloudSave { get; }

    /// <summary>
    /// Web goes first, so the journal and the save file are still open while it shuts down.
    /// Services that write to either must not be used afterwards.
    /// </summary>
    public void Dispose()
    {
        Web.Dispose();
        _journal.Dispose();
        SaveFile.Dispose();
    }
}
