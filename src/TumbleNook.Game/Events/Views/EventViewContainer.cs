/*
 * Creates the priority event's view when enabled and keeps it across disabling for as long as the
 * event stays the same. A different event, or the end of the current one, destroys it.
 */
namespace TumbleNook.Game.Events.Views;

/// <summary>Holds the view of the priority line's event. It looks for one each time it is enabled.</summary>
public sealed class EventViewContainer(EventViewServices services) : Column
{
    private EventSequence? _line;
    private BaseEventInfo? _lastEventInfo;

    public IEventView? EventView { get; private set; }

    protected override void OnEnabled()
    {
        _line = services.Events.GetPrioritySequence();
        var info = _line?.CurrentEventInfo;
        if (info != _lastEventInfo)
            RemoveView();
        if (EventView == null && info is { ViewPrefab.IsNone: false })
        {
            (EventView, _lastEventInfo) = (services.Instantiator.Create<IEventView>(info.ViewPrefab), info);
            Add((Node)EventView);
        }

        _line?.CurrentEventFinishedEvent += OnEventFinished;
    }

    /// <summary>
    /// This uses the line remembered by OnEnabled, because asking for the priority line again could
    /// give another one and leave the handler attached.
    /// </summary>
    protected override void OnDisabled() => _line?.CurrentEventFinishedEvent -= OnEventFinished;

    private void OnEventFinished(BaseEventInfo finished) => RemoveView();

    private void RemoveView()
    {
        DestroyChildren();
        EventView = null;
    }
}
