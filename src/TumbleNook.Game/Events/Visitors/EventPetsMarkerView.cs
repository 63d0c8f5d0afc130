/*
 * A marker that stays hidden until a visit is active, then shows the icon of the oldest active
 * one. Its constructor also starts the controller after a short delay, and from then on each
 * change of visits redraws the marker from the model.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Quests;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>
/// Shows the visitor who came first, and leads to the pets list. It also starts the visits, once the world is up.
/// </summary>
public sealed class EventPetsMarkerView : OfferMarker
{
    private const float InitDelaySeconds = 0.6f;

    public EventPetsMarkerView(
        EventPetsController controller, EventPetsModel model, LifecycleManager lifecycle, PopupController popups)
        : base(Tone.Gold.Round, lifecycle, () => model.OldestActiveEventPet?.EventBacktimer ?? 0,
            () => popups.ShowPopup<QuestsWindow, QuestsWindowOptions>(new(QuestsWindowTab.TabPets)))
    {
        Active = false;
        var face = Icon.Add(new Image(default, 140).At(0, 14));
        this.After(InitDelaySeconds, () =>
        {
            // Runs before the subscription, so changes raised during Init are not heard here; the
            // Refresh below picks up their result.
            controller.Init();
            UntilDestroyed(() => controller.VisitsChangedEvent += Refresh, () => controller.VisitsChangedEvent -= Refresh);
            // The argument is not read, since Refresh looks at the model again, so null will do.
            Refresh(null);
        });

        void Refresh(EventPetData? changed)
        {
            var visit = model.OldestActiveEventPet;
            (face.Sprite, Active) = (visit?.EventPetInfo.MarkerIcon ?? default, visit != null);
        }
    }
}
