/*
 * Polls the model's IsVisible once a second to show or hide the group offer's marker.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Offers;

namespace TumbleNook.Game.Bank.Views;

public sealed class GroupOfferMarkerView : OfferMarker
{
    public GroupOfferMarkerView(GroupOfferController controller, GroupOfferModel model, LifecycleManager lifecycle)
        : base(Art.Pictures.MarkerGroupOffer, lifecycle, () => model.VisibleBacktimer, controller.OnMarkerClicked)
    {
        // Held until destruction, not just while enabled, because a hidden marker must still hear
        // the tick that brings it back.
        UntilDestroyed(() => lifecycle.OneSecondEvent += Refresh, () => lifecycle.OneSecondEvent -= Refresh);
        Refresh();

        void Refresh() => Active = model.IsVisible;
    }
}
