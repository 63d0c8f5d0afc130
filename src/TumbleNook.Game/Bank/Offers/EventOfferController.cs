/*
 * Picks which bank option to offer for the running events and hands it to EventOfferModel. Each
 * check walks the event sequences, finds the interval that the time since an event's start falls
 * in, and sets a sku with its end time, or sets none when no event fits. A choice already saved
 * for the same interval and event type is kept, so repeated checks don't change the offer.
 */
using TumbleNook.Game.Events;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>
/// Offers an option during set intervals of a rating event. It has no timer: it looks when the options arrive, when an event
/// starts and when the offer's view asks.
/// </summary>
public sealed class EventOfferController
{
    private const string LogPrefix = "EventOfferController: ValidateCurrentEventOffer";

    private readonly EventOfferModel _model;
    private readonly GameEventsManager _events;
    private readonly BankDic _bankDic;
    private readonly IClock _clock;
    private readonly IRandom _random;
    private readonly ZuvLogger _logger;

    public EventOfferController(
        EventOfferModel model,
        GameEventsManager events,
        BankController bankController,
        GameDictionary dictionary,
        IClock clock,
        IRandom random,
        ZuvLogger logger)
    {
        (_model, _events, _bankDic, _clock, _random, _logger) = (model, events, dictionary.BankDic, clock, random, logger);
        events.NewEventStartedEvent += _ => CheckEventOffer();
        // After a product answer, BankController raises this before it asks for purchases to be
        // restored, so the offer is set by then.
        bankController.OptionsRequestSuccessEvent += CheckEventOffer;
    }

    /// <summary>Raised by every check, also when nothing has changed.</summary>
    public event Action? OfferChangedEvent;

    public event Action? OfferShownEvent;

    public void CheckEventOffer()
    {
        _logger.LogInfo(LogPrefix);
        var found = false;
        foreach (var line in _events.GetAllSequences())
        {
            // The |= calls TryOffer even after an earlier hit, so with several fitting events the
            // last one sets the offer, and OfferChangedEvent is raised for each.
            if (line is { IsActive: true, CurrentEventInfo: { } eventInfo, EventStartedTs: > 0 })
                found |= TryOffer(eventInfo, line.EventStartedTs);
        }

        if (found)
            return;
        _logger.LogInfo(LogPrefix + " set offer to null");
        _model.SetValidOffer(sku: null, eventType: default, intervalIndex: 0, offerEndTs: 0);
        OfferChangedEvent?.Invoke();
    }

    public void OnOfferShown() => OfferShownEvent?.Invoke();

    public EventOptionTimeInterval[] GetOfferIntervals(BaseEventInfo eventInfo) => eventInfo.EventType switch
    {
        EventType.Booster => _bankDic.BoosterEventOptionIntervals,
        EventType.Consumable => _bankDic.ConsumableEventOptionIntervals,
        _ => [],
    };

    public BankOptionInfo[] GetOfferOptions(BaseEventInfo eventInfo) => eventInfo.EventType switch
    {
        EventType.Booster => _bankDic.BoosterEventOptions,
        EventType.Consumable => _bankDic.ConsumableEventOptions,
        _ => [],
    };

    private bool TryOffer(BaseEventInfo eventInfo, long startedTs)
    {
        var (options, intervals) = (GetOfferOptions(eventInfo), GetOfferIntervals(eventInfo));
        // Other event types get an empty list and stop here, which also keeps the random pick
        // below from an empty array.
        if (options.Length == 0)
            return false;
        _logger.LogInfo(LogPrefix + " found valid eventInfo");
        var elapsed = _clock.UnixSeconds - startedTs;
        // Both bounds count from the event's start and are exclusive: with a delay of 100 and an
        // end of 200, seconds 101 to 199 match. The first matching interval wins.
        var index = Array.FindIndex(intervals, span => span.StartDelaySec < elapsed && elapsed < span.EndSec);
        if (index < 0)
            return false;

        var isChosen = !string.IsNullOrWhiteSpace(_model.SavedSku)
            && _model.SavedIntervalIndex == index && _model.SavedEventType == eventInfo.EventType;
        var sku = isChosen ? _model.SavedSku : options.GetRandom(_random).Sku;
        _logger.LogInfo(
            LogPrefix + " found valid interval, fill it with {0} sku: {1}", isChosen ? "saved data!" : "new data,", sku);
        // The end is a Unix time: an event started at 1000 with an EndSec of 200 gives 1200,
        // however late the check runs.
        _model.SetValidOffer(sku, eventInfo.EventType, index, startedTs + intervals[index].EndSec);
        OfferChangedEvent?.Invoke();
        return true;
    }
}
