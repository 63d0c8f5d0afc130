/*
 * Registers the analytics service, the shared event buffer and the level facts, then has the
 * senders made in a fixed order. Senders subscribe to game events in their constructors, so one
 * that is never made never reports; that is why they are bound eagerly rather than on demand.
 * Handlers of an event run in the order in which they subscribed, so moving a line here can change
 * the order of events on the wire.
 */
using TumbleNook.Game.Analytics.Levels;
using TumbleNook.Game.Analytics.Meta;
using TumbleNook.Game.Analytics.Money;
using TumbleNook.Game.Analytics.Profile;
using TumbleNook.Game.Analytics.Puzzles;
using TumbleNook.Game.App.Composition;

namespace TumbleNook.Game.Analytics;

/// <summary>
/// The senders, in the order in which they are made, which is the order in which they report one and the same event.
/// </summary>
public static class AnalyticsInstaller
{
    public static void InstallBindings(Bindings bind)
    {
        // One shared instance matters here: the service gathers user properties in its own
        // dictionary until the next update, and two instances would each send a partial set.
        bind.Single<IAnalyticsService, AnalyticsSdkService>();
        // Holds the one dictionary that senders clear and refill for each event. Sharing it works
        // because a handler has sent its event before the next handler begins its own.
        bind.Single<Outbox>();
        // Shared by the level senders, so a plain sender and its grouped twin describe the level
        // from the same object.
        bind.Single<LevelFacts>();

        bind.Eager<RevenueSender>();
        bind.Eager<UserPropertiesSender>();
        bind.Eager<BuildingBuiltSender>();
        bind.Eager<BuildingRebuiltSender>();
        bind.Eager<ConsumableBoughtSender>();
        bind.Eager<ConsumableUsedSender>();
        bind.Eager<ExternalLinkClickedSender>();
        bind.Eager<FacebookConnectedSender>();
        bind.Eager<FacebookConnectButtonPressedSender>();
        bind.Eager<LifeRecoveredSender>();
        bind.Eager<LifeRecoveredBetweenTwoSessions>();
        bind.Eager<NameSetSender>();
        bind.Eager<NotificationClickedSender>();
        bind.Eager<NotificationReceivedSender>();
        bind.Eager<PetFedSender>();
        bind.Eager<UnlimitedLifeSender>();
        bind.Eager<BuyButtonClickedSender>();
        bind.Eager<UnknownCurrencyRateSender>();
        bind.Eager<BuyOptionErrorSender>();
        bind.Eager<BuyBankOptionSuccessSender>();
        bind.Eager<ProductsLoadedDebugInfoSender>();
        bind.Eager<RequestOptionsErrorSender>();
        bind.Eager<InstantOfferShownSender>();
        bind.Eager<EventOfferShownSender>();
        bind.Eager<GroupOfferEventSender>();
        // Made before its grouped twin below, and both listen to the same win and loss events. A
        // win therefore goes out first as "[blast] blast completed" and then again with the
        // level's group added to the name.
        bind.Eager<BlastCompletedSender>();
        bind.Eager<BlastStartedSender>();
        bind.Eager<BlastTurnsBoughtSender>();
        bind.Eager<BlastCompletedGroupedSender>();
        bind.Eager<BlastStartedGroupedSender>();
        // This twin is made before the save is loaded and its plain partner after. On a failed
        // level the longer name therefore goes out first, the reverse of the blast completed pair.
        bind.Eager<BlastBuyTurnsWindowGroupedSender>();
        bind.Eager<ErrorUnhandledSender>();
        bind.Eager<FacebookConnectionErrorSender>();
        bind.Eager<EventFinishedSender>();
        bind.Eager<EventRewardTakenSender>();
        bind.Eager<EventStartedSender>();
        bind.Eager<FeedProgressRewardTakenSender>();
        bind.Eager<ChapterCompletedSender>();
        bind.Eager<QuestCompletedSender>();
        bind.Eager<QuestStartedSender>();
        bind.Eager<PetCollectionNewStatusSender>();

        // Making this one loads the save. Those above hear what loading reports; those below find the loaded state.
        bind.Eager<RegisteredSender>();

        // A sender moved up from here would be made before the save is loaded, and its constructor
        // could not count on loaded state. One moved down to here would miss the events raised
        // while loading.
        bind.Eager<BankOpenedSender>();
        bind.Eager<BlastBuyTurnsWindowSender>();
        bind.Eager<BuyShopOptionWindowSender>();
        bind.Eager<PopupOpenedSender>();
        bind.Eager<ScreenBankSender>();
        bind.Eager<ScreenShopSender>();
        bind.Eager<UseBoosterWindowSender>();
        bind.Eager<PuzzleStoryEventWindowScreenSender>();
        bind.Eager<BuyLivesSuccessSender>();
        bind.Eager<BuyOptionSuccessSender>();
        bind.Eager<ShopNewSetSender>();
        bind.Eager<MarkerClickedSender>();
        bind.Eager<OfferStartSender>();
        bind.Eager<OfferStrangeErrorSender>();
        bind.Eager<PopupAutoShownSender>();
        bind.Eager<BlastStepCompletedSender>();
        bind.Eager<StepCompletedSender>();
        bind.Eager<BarVideoNewSetSender>();
        bind.Eager<BarVideoAutoOpenedSender>();
        bind.Eager<BarVideoToggleCheckboxSender>();
        bind.Eager<BarVideoWatchButtonClickedSender>();
        bind.Eager<LiveVideoWatchSuccessSender>();
        bind.Eager<LiveVideoWatchButtonClickedSender>();
        bind.Eager<BarVideoWatchSuccessSender>();
        bind.Eager<WatchVideoErrorSender>();
        bind.Eager<BankVideoSuccessEventSender>();
        bind.Eager<BankVideoAutoOpenedEventSender>();
        bind.Eager<BankVideoWatchClickEventSender>();
        bind.Eager<PetFeedVideoEventsSender>();
        bind.Eager<PuzzleWatchVideosButtonClickedVideoEventSender>();
        bind.Eager<PuzzlesEventWatchVideosSuccessPuzzleEventSender>();
        bind.Eager<InitCompleteSender>();
        bind.Eager<RewardTakenSender>();
        bind.Eager<MarketClickedSender>();
        bind.Eager<SkipClickedSender>();
        bind.Eager<UpdateGameWindowOpenedSender>();
        bind.Eager<BonusBlastStartedSender>();
        bind.Eager<BonusBlastStoppedSender>();
        bind.Eager<BonusBlastRewardTakenSender>();
        bind.Eager<RateGameWindowOpenedSender>();
        bind.Eager<RateGameRateSender>();
        bind.Eager<RateGameRewardTakenSender>();
        bind.Eager<RatingPopupOpenedSender>();
        bind.Eager<DailyRewardSender>();
        bind.Eager<AttributionConversionSender>();
        bind.Eager<PuzzlesEventBoughtPuzzleEventSender>();
        bind.Eager<PuzzleEventAssemblingPuzzleEventSender>();
        // A sender added after this one is made last, so on an event it shares with those above,
        // it reports after them.
        bind.Eager<DuplicateExchangePuzzleEventSender>();
    }
}
