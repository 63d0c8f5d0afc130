/*
 * Numbers the kinds of live event from 1, leaving 0 unnamed.
 */
namespace TumbleNook.Game.Config.Features;

public enum EventType
{
    WinCount = 1,
    WinSeries = 2,

    /// <summary>The rating event.</summary>
    Booster = 3,
    Consumable = 4,
}
