/*
 * Reads title, icon and score once, at construction; GetCurrent throws if no line has a current
 * rating event, so create it only then.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Rating;

/// <summary>The points so far, for the won window.</summary>
public sealed class RatingScoreView : Row
{
    public RatingScoreView(Kit kit, GameEventsManager events)
    {
        var (line, info) = events.GetCurrent<BoosterEventInfo>();
        Add(kit.Well(
            kit.Icon(info.EventIcon200x200, 110), kit.Caption(info.Title, 380), kit.Number(line.GetCurrentEventScore())));
    }
}
