using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Offers;

namespace TumbleNook.Game.Bank.Views;

/// <summary>
/// Shows the special offer in the world. It also makes the run's first request for options, without which no offer starts.
/// </summary>
public sealed class SpecialOfferMarkerView : OfferMarker
{
    /// <summary>Lets the world appear first.</summary>
    private const float RequestDelaySeconds = 0.5f;

    private readonly SpecialOfferModel _model;

    public SpecialOfferMarkerView(SpecialOfferController controller, SpecialOfferModel model, LifecycleManager lifecycle)
        : base(default, lifecycle, () => model.CurrentSpecialOffer?.VisibleBacktimer ?? 0, controller.OnMarkerClicked)
    {
        _model = model;
        UntilDestroyed(
            () => controller.SpecialOfferChangedEvent += Refresh,
            () => controller.SpecialOfferChangedEvent -= Refresh);
        Refresh();
        this.After(RequestDelaySeconds, controller.Init);
    }

    private void Refresh()
    {
        Icon.Sprite = _model.VisibleOffer?.SpecialOfferInfo.MarkerIcon ?? default;
        Active = _model.VisibleOffer != null;
    }
}
