using Autofac;
using Autofac.Features.ResolveAnything;
using TumbleNook.Game.Analytics;
using TumbleNook.Game.Analytics.Profile;
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Notifications;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.App.Social;
using TumbleNook.Game.App.Sound;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Bank;
using TumbleNook.Game.Bank.Currency;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Shop;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Cheats;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Events.Visitors;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.Ui.Levels;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.RateGame;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.Ui.Rewards;
using TumbleNook.Game.Ui.Saving;
using TumbleNook.Game.Ui.Updates;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Tutorials;
using TumbleNook.Platform.Billing;
using TumbleNook.Platform.Video;

namespace TumbleNook.Game.App.Composition;

/// <summary>
/// The composition root: every service of the run. Two orders are behaviour, and each is written out in one method below:
/// the order in which eager objects are made, and so hear events, and the order in which the save is loaded.
/// </summary>
public sealed class GlobalInstaller(Stage stage, GameDictionary dictionary, StartupServices startup, ZuvLogger logger)
    : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        // Views need no binding of their own.
        builder.RegisterSource(new AnyConcreteTypeNotAlreadyRegisteredSource(type => type.IsAssignableTo<Node>()));
        builder.RegisterType<Instantiator>().InstancePerLifetimeScope();
        builder.RegisterModule<BlastRulesModule>();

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
        bind.Instance(startup.SaveTroubleTold);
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
        bind.PerUse<SaveRepair>();

        // The player
        bind.Single<IRestrictionChecker>(context => context.Resolve<UserPropertiesManager>());
        bind.Single<GameManager>();
        bind.Single<BonusLevelsManager>();
        bind.Single<AutoPlayQuestsManager>();
        bind.Single<QuestStarterData>();
        bind.Single<ShopController>();

        // Windows and their look
        bind.Single<GamePopupsHelper>();
        bind.Single<LevelEntrance>();
        bind.Single<ThemeController>();
        bind.Single<ThemeModel>();

        bind.Single<GameVersionController>();
        bind.Single<RateGameController>();
        bind.Single<OffersAfterLevel>();
        bind.Single<SaveKeptNotice>();
        bind.Single<ArrivalGate>();

        // The world
        bind.Single<WorldModel>();
        bind.Single<IRewardFilter>(context => context.Resolve<StoryManager>());

        // The bank, offers and videos
        bind.Single<IBillingService, TestStore>();
        bind.Single(context => StoreCatalogue.Load(context.Resolve<IHost>().ContentFolder));
        bind.Single<IRewardedVideoService, TestVideos>();
        bind.Single(context => VideoCaps.Load(context.Resolve<IHost>().ContentFolder));
        bind.Single<BankController>();
        bind.PerUse<CardServices>();
        bind.Single<CurrencyUtils>();
        bind.Single<InstantOfferModel>();
        bind.Single<InstantOfferController>();
        bind.Single<EventOfferController>();
        bind.Single<VideoAdCommonController>();
        bind.Single<BankVideoController>();
        bind.Single<BarVideoController>();
        bind.Single<LivesVideoController>();
        bind.Single<PetFeedVideoController>();

        // Live events and pets
        bind.Single<BonusBlastModel>();
        bind.Single<BonusBlastController>();
        bind.Single<FeedProgressController>();
        bind.Single<PetCollectionController>();
        bind.Single<PetCollectionModel>();
        bind.Single<EventPetsController>();
        bind.Single<EventActionsObserver>();
        bind.Single<GameEventControllersFactory>();
        bind.Single<EventViewServices>();
        bind.Single<EventOverlays>();
        bind.PerUse<EventSequence>();
    }

    /// <summary>In the order in which they are loaded, activated and saved.</summary>
    private static void BindSavables(Bindings bind)
    {
        bind.Savable<MusicManager>();
        bind.Savable<GameSoundManager>();
        bind.Savable<LevelsManager>();
        bind.Savable<UserManager>();
        bind.Savable<WorldController>();
        bind.Savable<CharactersController>();
        bind.Savable<QuestsManager>();
        bind.Savable<GameLocalizationParamsManager>();
        bind.Savable<UserPropertiesManager>();
        bind.Savable<WorldTutorialController>();
        bind.Savable<GameEventsManager>();
        bind.Savable<DailyRewardManager>();
        bind.Savable<BankModel>();
        bind.Savable<SpecialOfferModel>();
        bind.Savable<GroupOfferModel>();
        bind.Savable<ShopModel>();
        bind.Savable<FeedProgressModel>();
        bind.Savable<EventPetsModel>();
        bind.Savable<BarVideoModel>();
        bind.Savable<GameVersionModel>();
        bind.Savable<RateGameModel>();
        bind.Savable<EventOfferModel>();
        bind.Savable<StoryManager>();
    }

    /// <summary>In the order in which they are made. What one of them needs is made on the way.</summary>
    private void BindEager(Bindings bind)
    {
        // First of all, because a service may open a window as it is activated.
        bind.OnCanvas<PopupController>();

        // The senders listen before anything else starts. On their way they make most services and load the save.
        AnalyticsInstaller.InstallBindings(bind);

        bind.Eager<SaveManager>();
        bind.Eager<SpecialOfferController>();
        bind.Eager<GroupOfferController>();
        bind.Eager<GameAnalyticsManager>();
        bind.Eager<GameNotificationsManager>();
        bind.Eager<FbController>();
        bind.Eager<AttributionDataBridge>();
        bind.OnCanvas<TutorialPlayer>();
        bind.OnCanvas<GameVersionText>();
        bind.OnCanvas<ResourceBar>();
        bind.OnCanvas<FlyingObjectsController>();
        bind.OnCanvas<ToastView>();
        bind.OnCanvas<BlastLoadingView>();
        if (dictionary.BuildConfig.IsDev)
            bind.OnCanvas<CheatMenu>();

        // After the load, because it clears the loaded counters that cover one run.
        bind.Eager<UserPropertiesTracker>();
    }
}
