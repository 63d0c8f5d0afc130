using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Events.Views;

/// <summary>The time left of a line's event, or word that it is over.</summary>
public sealed class GameEventTimer : Row
{
    private const float FontSize = 44;

    public GameEventTimer(EventViewServices services, EventSequence line) =>
        Add(services.Kit.Chip(Art.Icons.Clock, line.IsActive
            ? new Countdown(services.Lifecycle, Styles.Outlined.Sized(FontSize), () => line.SecondsToEventFinish)
            : services.Kit.Label(Terms.LiveEvent.Over, FontSize)));
}
