/*
 * Lays out the video panel once and then keeps it in step with BarVideoModel. Controller events
 * lead to two methods: OnNewSet redraws the rewards and the description, then calls Refresh, which
 * switches between the normal and the not-available view and updates button, timer and progress.
 * Both read the model and not the event's data, so the model has to be up to date before an event
 * is raised. The watch button and the checkbox report straight to the controller.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Bank.Views;

/// <summary>The shop tab's panel for the progress-bar videos.</summary>
public sealed class VideoAdView : Column
{
    private const float TextWidth = 660;

    private readonly BarVideoModel _model;
    private readonly VideoAdProgressBar _progressBar;
    private readonly Column _defaultView;
    private readonly Text _notAvailableView;
    private readonly Text _descLabel;
    private readonly Row _timerLabelGroup;
    private readonly TextButton _watchButton;
    private readonly IdleButtonAnimation _idleAnimation;

    public VideoAdView(
        Kit kit, VideoAdProgressBar progressBar, BarVideoController controller, BarVideoModel model, LifecycleManager lifecycle)
        : base(Kit.Gap)
    {
        (_model, _progressBar) = (model, progressBar);
        // Comes before the model is read for the checkbox and for the first fill at the end of the
        // constructor.
        controller.Init();

        var hideToggle = kit.Checkbox();
        // Set before the handler is attached, so the stored value cannot come back to the
        // controller as if the player had just chosen it.
        hideToggle.IsOn = model.HideMarker;
        hideToggle.Changed += controller.OnHideToggleChanged;
        _watchButton = kit.Button(Terms.VideoAd.Watch, Tone.Go, controller.WatchVideo).WithIcon(Art.Icons.Video);
        _idleAnimation = _watchButton.Add(new IdleButtonAnimation(_watchButton));
        // This row is switched on and off inside a wrapper 72 high that stays active, so the
        // checkbox under it keeps its place.
        _timerLabelGroup = new Row(16).With(
            new Text(Terms.VideoAd.NextIn, Styles.Caption),
            kit.Chip(Art.Icons.Clock, new Countdown(lifecycle, Styles.Outlined.Sized(40), () => model.CooldownBacktimer)));
        Add(
            kit.Spotlight(kit.Picture(Art.Pictures.VideoReward, 360), raysSize: 480),
            _notAvailableView = kit.Paragraph(Terms.VideoAd.NotAvailable, TextWidth),
            _defaultView = new Column(24).With(
                _descLabel = kit.Paragraph(default, TextWidth),
                progressBar,
                _watchButton,
                new Widget(0, 72).With(_timerLabelGroup),
                kit.Row(hideToggle, kit.Caption(Terms.VideoAd.HideMarker, width: 640))));

        UntilDestroyed(() => controller.NewBarSetEvent += OnNewSet, () => controller.NewBarSetEvent -= OnNewSet);
        UntilDestroyed(
            () => controller.CooldownStatusChangedEvent += Refresh,
            () => controller.CooldownStatusChangedEvent -= Refresh);
        UntilDestroyed(
            () => controller.FeatureAvailableChangedEvent += Refresh,
            () => controller.FeatureAvailableChangedEvent -= Refresh);
        // Fills the panel at once, as a set may have been chosen before this view began to listen.
        OnNewSet(model.CurrentSetId);
    }

    private void OnNewSet(string setId)
    {
        // Without a current set the bar and the description stay as they are, but the availability
        // below is still updated.
        if (_model.CurrentSet is { } set)
        {
            _progressBar.SetInfo(set);
            _descLabel.Content = set.Description;
        }

        // Has to come after SetInfo, which creates new check marks that only SetChecked brings in
        // line with the progress.
        Refresh();
    }

    /// <summary>Every watched video starts a cooldown, so this also follows the progress.</summary>
    private void Refresh()
    {
        (_defaultView.Active, _notAvailableView.Active) = (_model.IsFeatureAvailable, !_model.IsFeatureAvailable);
        // The button and its idle animation are on exactly when the countdown is off.
        _watchButton.SetAvailable(!_model.IsCooldown);
        (_idleAnimation.Active, _timerLabelGroup.Active) = (!_model.IsCooldown, _model.IsCooldown);
        // The index of the current video doubles as the number already watched: at index 2, two
        // are done.
        _progressBar.SetProgress(_model.CurrentIndex);
        _progressBar.SetChecked(_model.CurrentIndex);
    }
}
