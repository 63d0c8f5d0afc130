/*
 * Maps the runtime type of an event's configuration to a new controller, handing each one just the
 * services it takes.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Events.WinCount;
using TumbleNook.Game.Events.WinSeries;

namespace TumbleNook.Game.Events;

/// <summary>Picks an event's rules by the class of its configuration.</summary>
public sealed class GameEventControllersFactory(GameManager gameManager, UserManager userManager, BlastEventObserver observer)
{
    /// <summary>
    /// Each call builds a fresh controller. A null configuration matches no type pattern and ends
    /// in the last arm too, where the ?. lets the ArgumentException be thrown instead of a null
    /// reference.
    /// </summary>
    public BaseGameEventController Create(BaseEventInfo eventInfo) => eventInfo switch
    {
        WinSeriesEventInfo => new WinSeriesEventController(gameManager),
        WinCountEventInfo => new WinCountEventController(gameManager, userManager),
        BoosterEventInfo => new BoosterEventController(gameManager, observer),
        _ => throw new ArgumentException($"Can not create GameEventController for event type \"{eventInfo?.GetType().Name}\""),
    };
}
