using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Events.Views;

/// <summary>An event's view, which has two faces: a marker at the edge of the world, and its progress across a window.</summary>
public sealed class EventFaces<TMarker, TProgress>(Instantiator instantiator) : Column, IEventView
    where TMarker : Widget
    where TProgress : Widget
{
    public bool IsPlayingAnimation => Children is [IEventView { IsPlayingAnimation: true }];

    protected override void OnCreated()
    {
        var isInWindow = Closest<IBasePopup>() != null;
        Padding = new Insets(0, isInWindow ? Kit.Gap / 2 : 0, 0, 0);
        Add<Widget>(isInWindow ? instantiator.Create<TProgress>() : instantiator.Create<TMarker>());
    }
}
