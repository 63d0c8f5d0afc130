/*
 * Switches a marker between a countdown and a watch label, which share the same place at its
 * bottom edge. Refresh reads the whole state from BarVideoModel after any of three controller
 * events, while the base class checks the timer again every second through HasTimer.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Bank.Views;

/// <summary>Says that a progress-bar video can be watched, or how long until then, and leads to the shop tab.</summary>
public sealed class VideoAdMarkerView : OfferMarker
{
    private readonly BarVideoModel _model;
    private readonly Image _watchView;

    public VideoAdMarkerView(
        BarVideoController controller, BarVideoModel model, PopupController popups, LifecycleManager lifecycle)
        : base(Art.Pictures.MarkerVideo, lifecycle, () => model.CooldownBacktimer, () => popups.ShowShop())
    {
        _model = model;
        _watchView = AddLabel(Art.Kit.BarGreen, new Text(Terms.VideoAd.Watch, Tone.Go.Text(LabelStyle.Size)));
        // Runs before the first Refresh below, which reads the model.
        controller.Init();
        UntilDestroyed(
            () => controller.CooldownStatusChangedEvent += Refresh,
            () => controller.CooldownStatusChangedEvent -= Refresh);
        UntilDestroyed(
            () => controller.FeatureAvailableChangedEvent += Refresh,
            () => controller.FeatureAvailableChangedEvent -= Refresh);
        UntilDestroyed(
            () => controller.HideMarkerChangedEvent += OnHideChanged,
            () => controller.HideMarkerChangedEvent -= OnHideChanged);
        Refresh();
    }

    /// <summary>
    /// Uses the same condition as Refresh. The base class's test of the seconds left could disagree
    /// with it, and then both labels or neither would show.
    /// </summary>
    protected override bool HasTimer => _model.IsCooldown;

    /// <summary>
    /// The argument is dropped because Refresh reads HideMarker, so the model must hold the new
    /// value before the event is raised.
    /// </summary>
    private void OnHideChanged(bool hidden) => Refresh();

    private void Refresh()
    {
        Active = _model is { IsFeatureAvailable: true, HideMarker: false };
        (TimerView.Active, _watchView.Active) = (_model.IsCooldown, !_model.IsCooldown);
    }
}
