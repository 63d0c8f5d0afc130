using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.Views;

/// <summary>
/// The frame of the windows of the current <typeparamref name="TInfo"/> event: its title, its time and a way to play.
/// </summary>
public abstract class SimpleEventInfoWindow<TInfo> : BasePopup, IPopup
    where TInfo : BaseEventInfo
{
    protected SimpleEventInfoWindow(EventViewServices services)
    {
        Services = services;
        (Line, Info) = services.Events.GetCurrent<TInfo>();
    }

    protected EventViewServices Services { get; }

    protected EventSequence Line { get; }

    protected TInfo Info { get; }

    protected Kit Kit => Services.Kit;

    public void Show()
    {
    }

    protected override void OnCreated() => AnimateIn();

    protected Dialog Frame(params ReadOnlySpan<Node> content) =>
        Kit.Dialog(Info.Title, onClose: Close, [new GameEventTimer(Services, Line), .. content]);

    protected TextButton PlayButton(float width = 560) =>
        Kit.Button(Terms.Common.Play, Tone.Go, () => CloseFor(Services.Play), width);

    /// <summary>This window goes first: while it is open, it would be shown again in place of another event window.</summary>
    protected void CloseFor(Action next)
    {
        Close();
        next();
    }
}
