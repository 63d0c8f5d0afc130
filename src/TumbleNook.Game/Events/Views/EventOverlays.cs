/*
 * Decides whether a warning is laid over the out-of-turns or exit window, and creates it from the
 * template of the event concerned. Both methods return null when there is nothing to warn of, and
 * the event's controller has the last word on its own overlay.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Game.Events.Views;

/// <summary>Makes the warning, if any, that an event or a bonus run has for a player who is about to lose a level.</summary>
public sealed class EventOverlays(GameEventsManager events, Instantiator instantiator)
{
    public IEventNoMoreTurnsOverlay? CreateForNoMoreTurns(BlastType blastType)
    {
        if (blastType == BlastType.Bonus)
            return instantiator.Create<BonusBlastNoMoreTurnsOverlay>();
        // Blast types other than Bonus and Default get no line, and so no overlay.
        var line = blastType == BlastType.Default ? events.GetPriorityNoMoreTurnsOverlay() : null;
        return line?.EventController?.ShowNoMoreTurnsOverlay() == true
            ? instantiator.Create<IEventNoMoreTurnsOverlay>(line.CurrentEventInfo!.NoMoreTurnsOverlayPrefab)
            : null;
    }

    public IEventExitBlastOverlay? CreateForExit()
    {
        var line = events.GetPrioritySequence();
        var template = line?.CurrentEventInfo?.ExitFromBlastOverlayPrefab ?? default;
        // Comparing with true makes a missing line or controller count as a refusal. The
        // controller is not asked at all when the event has no exit template.
        return !template.IsNone && line?.EventController?.ShowExitBlastOverlay() == true
            ? instantiator.Create<IEventExitBlastOverlay>(template)
            : null;
    }
}
