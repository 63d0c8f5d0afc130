using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Saving;

namespace TumbleNook.Game.Ui.Arrival;

/// <summary>
/// The one way by which the game opens something by itself: a window, a chest, a lesson, the journal or the story. While the
/// player is told what became of the save, from before <see cref="SaveKeptWindow"/> opens until it closes, each waits here and
/// then comes in the order asked, the story last, as it would have come had there been nothing to tell; what belongs to a node
/// that has been destroyed or has left the stage by then is dropped. Asked again while it waits, it comes once.
/// </summary>
/// <remarks>
/// What a new opener must do: for a lesson, nothing, since <see cref="World.Tutorials.TutorialPlayer"/> brings every lesson
/// through here. For a window or chest that the game opens unasked, from a hook, a timer or an answer rather than a click:
/// open it inside <see cref="Open"/>, together with whatever decides that it is due, so that the decision too is made once the
/// way is clear, and name the node it belongs to: the view that asks, or the popup layer for a service, which lasts the run.
/// The arrival chain opens the save's window itself and waits for its close as for any of its windows. A window that opens
/// past the gate while the save's window is up is a fault of its opener, reported as one, so that every test and tool
/// that arrives with a mended save (the damage run arrives with hundreds) fails on the opener that forgot.
/// </remarks>
public sealed class ArrivalGate
{
    private readonly SaveKeptNotice _notice;
    private readonly List<Held> _held = [];
    private readonly List<Held> _heldLast = [];
    private readonly Dictionary<Node, Action> _watched = [];
    private bool _isTelling;

    public ArrivalGate(SaveKeptNotice notice, PopupController popups, Stage stage)
    {
        _notice = notice;
        popups.PopupOpenedEvent += popup =>
        {
            if (popup is SaveKeptWindow)
                _isTelling = true;
            else if (_isTelling)
                stage.Report(new InvalidOperationException(PastTheGate(popup)));
        };

        // The stack is up to date by then, so what waited may open at once, before the arrival chain's next pass.
        popups.PopupClosedEvent += popup =>
        {
            if (popup is not SaveKeptWindow)
                return;
            _isTelling = false;
            Release();
        };
    }

    private bool IsClosed => _isTelling || _notice.HasUntold;

    /// <summary>Opens something by itself now, or once the player has been told what became of the save.</summary>
    public void Open(Node owner, Action open) => Hold(_held, owner, open);

    /// <summary>
    /// The same for the story and the journal, which come after every window and lesson that waited, as a quest's script
    /// would otherwise play under them.
    /// </summary>
    public void OpenLast(Node owner, Action open) => Hold(_heldLast, owner, open);

    private static string PastTheGate(IBasePopup popup) =>
        $"{popup.GetType().Name} opened by itself before the player was told what became of the save: " +
        $"its opener must open it through {nameof(ArrivalGate)}.{nameof(Open)}";

    private void Hold(List<Held> held, Node owner, Action open)
    {
        if (!IsClosed)
        {
            open();
            return;
        }

        var waiting = new Held(owner, open);
        if (held.Contains(waiting))
            return;
        held.Add(waiting);

        // A node that is gone holds nothing, and is not kept alive by what it asked.
        if (!_watched.ContainsKey(owner))
        {
            _watched[owner] = Forget;
            owner.Destroyed += Forget;
        }

        void Forget()
        {
            Unwatch(owner);
            _held.RemoveAll(entry => entry.Owner == owner);
            _heldLast.RemoveAll(entry => entry.Owner == owner);
        }
    }

    private void Release()
    {
        if (IsClosed)
            return;
        List<Held> waiting = [.. _held, .. _heldLast];
        _held.Clear();
        _heldLast.Clear();
        foreach (var owner in _watched.Keys.ToList())
            Unwatch(owner);
        foreach (var (owner, open) in waiting)
        {
            if (owner.IsOnStage)
                open();
        }
    }

    private void Unwatch(Node owner)
    {
        if (_watched.Remove(owner, out var forget))
            owner.Destroyed -= forget;
    }

    private sealed record Held(Node Owner, Action Open);
}
