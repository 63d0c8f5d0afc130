using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Screen;
using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Game.Events.Views;

/// <summary>Makes the warning, if any, that an event or a bonus run has for a player who is about to lose a level.</summary>
public sealed class EventOverlays(GameEventsManager events, Instantiator make)
{
    public IEventNoMoreTurnsOverlay? CreateForNoMoreTurns(BlastType blastType) => blastType switch
    {
        BlastType.Bonus => make.Create<BonusBlastNoMoreTurnsOverlay>(),
        BlastType.Default when events.GetPriorityNoMoreTurnsOverlay() is { EventController: { } rules, CurrentEventInfo: { } info }
            && rules.ShowNoMoreTurnsOverlay() => make.Create<IEventNoMoreTurnsOverlay>(info.NoMoreTurnsOverlayPrefab),
        _ => null,
    };

    public IEventExitBlastOverlay? CreateForExit() =>
        events.GetPrioritySequence() is { EventController: { } rules, CurrentEventInfo: { ExitFromBlastOverlayPrefab.IsNone: false } info }
        && rules.ShowExitBlastOverlay()
            ? make.Create<IEventExitBlastOverlay>(info.ExitFromBlastOverlayPrefab)
            : null;
}
