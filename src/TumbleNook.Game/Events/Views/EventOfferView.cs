/*
 * Shows the running event's offer as a bank option card that starts hidden. OnCreated asks the
 * controller to check for an offer, OnOfferChanged fills and reveals the card from the model, and
 * DisplayBacktimer hides it when the offer's time runs out. The constructor sets up the
 * subscription so that it is in place before that first check.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Events.Views;

/// <summary>The card of the running event's offer. It shows one offer at most, and takes no room until there is one.</summary>
public sealed class EventOfferView : Column
{
    private const float ShowDelaySeconds = 0.5f;
    private const float RecheckSeconds = 1;

    private readonly EventOfferController _controller;
    private readonly EventOfferModel _model;
    private readonly EventOptionView _optionView;
    private readonly ZuvLogger _logger;

    public EventOfferView(
        EventOfferController controller,
        EventOfferModel model,
        EventOptionView optionView,
        LifecycleManager lifecycle,
        ZuvLogger logger)
    {
        (_controller, _model, _optionView, _logger) = (controller, model, Add(optionView.Hidden()), logger);
        optionView.ShowTimeLeft(lifecycle, () => model.CurrentOfferBacktimer);
        optionView.BoughtAnimationCompleteEvent += () => optionView.HideAnimation(0);
        // The handler may already have unsubscribed itself by the time the card is destroyed.
        // Removing it again does no harm in C#.
        UntilDestroyed(
            () => controller.OfferChangedEvent += OnOfferChanged, () => controller.OfferChangedEvent -= OnOfferChanged);
    }

    protected override void OnCreated()
    {
        _logger.LogInfo("EventOfferView @awake");
        _controller.CheckEventOffer();
    }

    private void OnOfferChanged()
    {
        const string LogText = "EventOfferView @EventOfferControllerOnOfferChangedEvent";
        _logger.LogInfo(LogText);
        // The event can also mean that there is no offer. The card then stays subscribed and waits
        // for the next change.
        if (_model.CurrentOffer is not { } offer)
            return;

        _logger.LogInfo(LogText + " - current offer != null");
        // Unsubscribing here is what keeps the card to one offer: later changes no longer reach
        // it, so neither the animation nor the routine below starts twice.
        _controller.OfferChangedEvent -= OnOfferChanged;
        _controller.OnOfferShown();
        (_optionView.BankOptionData, _optionView.Active) = (offer, true);
        _optionView.ShowAnimation(ShowDelaySeconds);
        StartRoutine(DisplayBacktimer());
    }

    private IEnumerable<Wait> DisplayBacktimer()
    {
        yield return Wait.Until(() => _model.CurrentOfferBacktimer == 0);
        _optionView.HideAnimation(0);
        yield return Wait.Seconds(RecheckSeconds);
        _controller.CheckEventOffer();
    }
}
