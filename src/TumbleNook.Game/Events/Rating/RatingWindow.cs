using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Rating;

/// <summary>
/// What the start popup and the table share: the ways to the rules, to a level and to the prizes, and the event's offer.
/// </summary>
public abstract class RatingWindow(EventViewServices services) : SimpleEventInfoWindow<BoosterEventInfo>(services)
{
    private const float ResourceBarRoom = 110;

    protected void Build(params ReadOnlySpan<Node> content)
    {
        var buttons = Kit.Row(
            Kit.IconButton(Art.Icons.Info, Tone.Neutral, () => Open(Info.InfoPopupPrefab), 140).Named("Rules"),
            PlayButton(width: 460),
            Kit.IconButton(Art.Icons.Gift, Tone.Gold, () => Open(Info.BoosterRewardInfo), 140).Named("Prizes"));
        var dialog = Frame([.. content, buttons]);
        dialog.Spacing = new Vector2(24);
        Add(new Column(12).At(0, -ResourceBarRoom).With(dialog, Services.Instantiator.Create<EventOfferView>()));
        buttons.Grey = dialog.IgnoresPointer = !Line.IsActive;
    }

    private void Open(TemplateId window) => CloseFor(() => Services.Open(window));
}
