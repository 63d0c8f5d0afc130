using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Rating;

/// <summary>The points that the level would earn. With none at stake it stays out of sight.</summary>
public sealed class BoosterNoMoreTurnsOverlay : StakeOverlay
{
    public BoosterNoMoreTurnsOverlay(Kit kit, GameEventsManager events)
        : base(kit, Art.Icons.Trophy, Terms.Rating.AtStake, PointsAtStake(events)) => Active = PointsAtStake(events) > 0;

    private static int PointsAtStake(GameEventsManager events) =>
        (events.GetCurrent<BoosterEventInfo>().Line.EventController as BoosterEventController)?.PointsAtStake ?? 0;
}
