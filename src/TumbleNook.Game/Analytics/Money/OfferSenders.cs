/*
 * Reports three kinds of offers: event, instant and group. The senders subscribe to the offer
 * controllers in their constructors, and read from the matching model what the event itself does
 * not bring. GroupOfferEventSender covers five events of one controller and sends the skus of the
 * whole group with each.
 */
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Money;

public sealed class EventOfferShownSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The event has no arguments, so the sku comes from the model; without a current offer it is
    /// null and the event still goes out.
    /// </summary>
    public EventOfferShownSender(Outbox outbox, EventOfferController offers, EventOfferModel model) : base(outbox) =>
        offers.OfferShownEvent += () => SendEvent("[bank] event offer shown", ("sku", model.CurrentOffer?.Sku));
}

public sealed class InstantOfferShownSender : BaseAnalyticsEventSender
{
    public InstantOfferShownSender(Outbox outbox, InstantOfferController offers, InstantOfferModel model) : base(outbox) =>
        offers.OfferShownEvent += option => SendEvent(
            "[bank] instant offer shown at win window",
            ("sku", option.Sku),
            ("restriction_set_index", model.RestrictionSetIndex));
}

public sealed class GroupOfferEventSender : BaseAnalyticsEventSender
{
    public GroupOfferEventSender(Outbox outbox, GroupOfferController offers, GroupOfferModel model) : base(outbox)
    {
        offers.GroupOfferStartedEvent += () => SendEvent("[bank] group offer started", Steps());
        offers.OnMarkerClickedEvent += () => SendEvent("[bank] group offer marker clicked", Steps());
        offers.OnWindowAutoShowEvent += () => SendEvent("[bank] group offer window auto shown", Steps());
        // The three skus describe the group, and offer_index tells which of them was bought.
        offers.OfferBoughtEvent += sku =>
            SendEvent("[bank] group offer success buy", Steps().With(("offer_index", model.GetGroupOfferIndex(sku))));
        offers.RewardTakenEvent += rewards => SendEvent("[bank] group offer reward taken", Steps().AddChangeRewards(rewards));

        // Builds a new set for each call, so that offer_index or rewards added for one event do
        // not reach the next. All three offers must be present in the model by then.
        AnalyticsProperties Steps() =>
            Properties(("offer1_sku", model.Offer1.Sku), ("offer2_sku", model.Offer2.Sku), ("offer3_sku", model.Offer3.Sku));
    }
}
