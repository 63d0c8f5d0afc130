/*
 * Turns the special offer controller's events into analytics events. Each sender subscribes in its
 * constructor and has no other entry point, so constructing it is what switches its reporting on.
 * The offer senders build their properties through the shared Describe, while the error sender
 * passes on only the text it is given.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Money;

public abstract class BaseSpecialOfferSender(Outbox outbox) : BaseAnalyticsEventSender(outbox)
{
    /// <summary>
    /// The period ends at VisibleEndTs, so what is reported is how long the offer can be seen.
    /// </summary>
    protected AnalyticsProperties Describe(SpecialOfferData offer) =>
        Properties(("sku", offer.Sku)).AddPeriod(offer.StartTs, offer.VisibleEndTs);
}

public sealed class OfferStartSender : BaseSpecialOfferSender
{
    public OfferStartSender(Outbox outbox, SpecialOfferController offers) : base(outbox) =>
        offers.NewSpecialOfferEvent += offer => SendEvent("[special_offer] start", Describe(offer));
}

public sealed class MarkerClickedSender : BaseSpecialOfferSender
{
    public MarkerClickedSender(Outbox outbox, SpecialOfferController offers) : base(outbox) =>
        offers.OnMarkerClickedEvent += offer => SendEvent("[special_offer] marker clicked", Describe(offer));
}

/// <summary>Going on to the bank is reported under the same name, and told apart by the missing key.</summary>
public sealed class PopupAutoShownSender : BaseSpecialOfferSender
{
    /// <summary>
    /// Used by both subscriptions, so a change here renames both reports together.
    /// </summary>
    private const string EventName = "[special_offer] popup auto shown";

    public PopupAutoShownSender(Outbox outbox, SpecialOfferController offers) : base(outbox)
    {
        offers.OnPopupAutoShowEvent += (offer, place) => SendEvent(EventName, Describe(offer).With(("auto_opened_at", place)));
        offers.OnSpecialOfferToBankClickedEvent += offer => SendEvent(EventName, Describe(offer));
    }
}

public sealed class OfferStrangeErrorSender : BaseAnalyticsEventSender
{
    public OfferStrangeErrorSender(Outbox outbox, SpecialOfferController offers) : base(outbox) =>
        offers.SpecialOfferStrangeErrorEvent += text => SendEvent("[special_offer] strange error", ("strange_error", text));
}
