using Autofac;
using Autofac.Features.ResolveAnything;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.App.Composition;

/// <summary>
/// The composition root: every service of the run. Two orders are behaviour, and each is written out in one method below:
/// the order in which eager objects are made, and so hear events, and the order in which the save is loaded.
/// </summary>
public sealed class GlobalInstaller(Stage stage, GameDictionary dictionary, Startup.StartupServices startup, ZuvLogger logger)
    : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        // Views need no binding of their own.
        builder.RegisterSource(new AnyConcreteTypeNotAlreadyRegisteredSource(type => type.IsAssignableTo<Node>()));
        builder.RegisterType<Instantiator>().InstancePerLifetimeScope();
        builder.RegisterModule<Blast.Rules.BlastRulesModule>();

        var bind = new Bindings(builder);
        BindRun(bind);
        BindServices(bind);
        BindSavables(bind);
        BindEager(bind);
    }

    /// <summary>What the host and the start-up hand to the game.</summary>
    private void BindRun(Bindings bind)
    {
        bind.Instance(stage);
        bind.Instance(stage.Host);
        bind.Instance(stage.Host.Clock);
        bind.Instance(stage.Host.Random);
        bind.Instance(stage.Host.Console);
        bind.Instance(stage.Host.Audio);
        bind.Instance(stage.Host.Device);
        bind.Instance(stage.Assets);
        bind.Instance(stage.Localizer);
        bind.Instance(stage.Scenes);
        bind.Instance(dictionary);
        bind.Instance(dictionary.BuildConfig);
        bind.Instance(logger);
        bind.Instance(startup.Kit);
        bind.Instance(startup.Web);
        bind.Instance(startup.UserId);
        bind.Instance(startup.SaveFile);
        bind.Instance(startup.Sheets);
        bind.Instance(startup.Login);
        bind.Instance(startup.Notifications);
        bind.Instance(startup.LinkOpener);
        bind.Instance(startup.Links);
        bind.Single(_ => startup.Bundles.AssetBundleManager);
        bind.Instance(startup.PublisherSdk);
        bind.Instance(startup.Publisher);
        bind.Instance(startup.CloudSave);
        bind.Instance(startup.Analytics);
        bind.Instance(startup.Attribution);
        bind.Single(_ => stage.Root.Add(new LifecycleManager()));
        bind.Single(_ => stage.Root.Add(new GlobalCanvas()));
    }

    /// <summary>Made when first asked for, so their order here means nothing.</summary>
    private static void BindServices(Bindings bind)
    {
        // The application
        bind.Single<SceneLoader>();
        bind.Single<ScreenSizeManager>();
        bind.PerUse<GameTimer>();
        bind.PerUse<Saving.Repair.SaveRepair>();

        // The player
        bind.Single<IRestrictionChecker>(context => context.Resolve<Properties.UserPropertiesManager>());
        bind.Single<Levels.GameManager>();
        bind.Single<Levels.BonusLevelsManager>();
        bind.Single<Quests.AutoPlayQuestsManager>();
        bind.Single<Quests.QuestStarterData>();
        bind.Single<Bank.Shop.ShopController>();

        // Windows and their look
        bind.Single<Ui.Popups.GamePopupsHelper>();
        bind.Single<ThemeController>();
        bind.Single<ThemeModel>();

        bind.Single<Ui.Updates.GameVersionController>();
        bind.Single<Ui.Rating.RateGameController>();
        bind.Single<Bank.Views.OffersAfterLevel>();

        // The world
        bind.Single<World.WorldModel>();
        bind.Single<Player.IRewardFilter>(context => context.Resolve<World.Stories.StoryManager>());

        // The bank, offers and videos
        bind.Single<Platform.Billing.IBillingService, Platform.Billing.TestStore>();
        bind.Single(context => Platform.Billing.StoreCatalogue.Load(context.Resolve<IHost>().ContentFolder));
        bind.Single<Platform.Video.IRewardedVideoService, Platform.Video.TestVideos>();
        bind.Single(context => Platform.Video.VideoCaps.Load(context.Resolve<IHost>().ContentFolder));
        bind.Single<Bank.BankController>();
        bind.PerUse<Bank.Views.Cards.CardServices>();
        bind.Single<Bank.Currency.CurrencyUtils>();
        bind.Single<Bank.Offers.InstantOfferModel>();
        bind.Single<Bank.Offers.InstantOfferController>();
        bind.Single<Bank.Offers.EventOfferController>();
        bind.Single<Bank.Video.VideoAdCommonController>();
        bind.Single<Bank.Video.BankVideoController>();
        bind.Single<Bank.Video.BarVideoController>();
        bind.Single<Bank.Video.LivesVideoController>();
        bind.Single<Bank.Video.PetFeedVideoController>();

        // Live events and pets
        bind.Single<Events.BonusBlast.BonusBlastModel>();
        bind.Single<Events.BonusBlast.BonusBlastController>();
        bind.Single<Events.Feeding.FeedProgressController>();
        bind.Single<Events.Feeding.PetCollectionController>();
        bind.Single<Events.Feeding.PetCollectionModel>();
        bind.Single<Events.Visitors.EventPetsController>();
        bind.Single<Events.Rating.EventActionsObserver>();
        bind.Single<Events.GameEventControllersFactory>();
        bind.Single<Events.Views.EventViewServices>();
        bind.Single<Events.Views.EventOverlays>();
        bind.PerUse<Events.EventSequence>();
    }

    /// <summary>In the order in which they are loaded, activated and saved.</summary>
    private static void BindSavables(Bindings bind)
    {
        bind.Savable<Sound.MusicManager>();
        bind.Savable<Sound.GameSoundManager>();
        bind.Savable<Levels.LevelsManager>();
        bind.Savable<Player.UserManager>();

        bind.Savable<World.WorldController>();

        bind.Savable<World.Characters.CharactersController>();

        bind.Savable<Quests.QuestsManager>();
        bind.Savable<Player.GameLocalizationParamsManager>();
        bind.Savable<Properties.UserPropertiesManager>();

        bind.Savable<World.Tutorials.WorldTutorialController>();

        bind.Savable<Events.GameEventsManager>();

        bind.Savable<DailyReward.DailyRewardManager>();

        bind.Savable<Bank.BankModel>();

        bind.Savable<Bank.Offers.SpecialOfferModel>();
        bind.Savable<Bank.Offers.GroupOfferModel>();

        bind.Savable<Bank.Shop.ShopModel>();

        bind.Savable<Events.Feeding.FeedProgressModel>();
        bind.Savable<Events.Visitors.EventPetsModel>();

        bind.Savable<Bank.Video.BarVideoModel>();

        bind.Savable<Ui.Updates.GameVersionModel>();
        bind.Savable<Ui.Rating.RateGameModel>();

        bind.Savable<Bank.Offers.EventOfferModel>();

        bind.Savable<World.Stories.StoryManager>();
    }

    /// <summary>In the order in which they are made. What one of them needs is made on the way.</summary>
    private void BindEager(Bindings bind)
    {
        // First of all, because a service may open a window as it is activated.
        bind.OnCanvas<Ui.Popups.PopupController>();

        // The senders listen before anything else starts. On their way they make most services and load the save.
        Analytics.AnalyticsInstaller.InstallBindings(bind);

        bind.Eager<SaveManager>();

        bind.Eager<Bank.Offers.SpecialOfferController>();
        bind.Eager<Bank.Offers.GroupOfferController>();

        bind.Eager<Analytics.GameAnalyticsManager>();
        bind.Eager<Notifications.GameNotificationsManager>();
        bind.Eager<Social.FbController>();
        bind.Eager<Analytics.Profile.AttributionDataBridge>();

        bind.OnCanvas<World.Tutorials.TutorialPlayer>();

        bind.OnCanvas<Startup.GameVersionText>();

        bind.OnCanvas<Ui.Resources.ResourceBar>();
        bind.OnCanvas<Ui.Rewards.FlyingObjectsController>();

        bind.OnCanvas<Ui.Hud.ToastView>();

        bind.OnCanvas<Blast.View.Screen.BlastLoadingView>();

        if (dictionary.BuildConfig.IsDev)
            bind.OnCanvas<Cheats.CheatMenu>();

        // After the load, because it clears the loaded counters that cover one run.
        bind.Eager<Properties.UserPropertiesTracker>();
    }
}
