using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.World.Tutorials;

/// <summary>
/// Shows one tutorial at a time, on the element that a button or a window hands it. Nothing is queued, but while the player is
/// told what became of the save a lesson waits at the <see cref="ArrivalGate"/>, as everything does that comes by itself.
/// </summary>
public sealed class TutorialPlayer : Widget
{
    private const float KeepFaceMadeSeconds = 1;

    private readonly WorldTutorialController _tutorialController;
    private readonly Instantiator _instantiator;
    private readonly ArrivalGate _arrival;

    /// <summary>
    /// A lesson comes in the frame that makes it due, often the one in which a script gives the buttons back, and would wait
    /// there for Mira's face. Her face as every lesson shows it is kept here hidden, and ordered again now and then, so that it
    /// stays among the pictures made whatever scenes come and go in between.
    /// </summary>
    private readonly Image _faceAhead = TutorialMessageView.Portrait().Hidden();

    private Lesson? _current;

    public TutorialPlayer(
        WorldTutorialController tutorialController,
        PopupController popupController,
        Instantiator instantiator,
        ArrivalGate arrival)
    {
        (_tutorialController, _instantiator, _arrival) = (tutorialController, instantiator, arrival);
        Stretch = 0;
        Add(_faceAhead);
        UntilDestroyed(
            () => tutorialController.TutorialCompletedEvent += OnCompletedElsewhere,
            () => tutorialController.TutorialCompletedEvent -= OnCompletedElsewhere);
        UntilDestroyed(
            () => popupController.PopupOpenedEvent += HideIfCovered,
            () => popupController.PopupOpenedEvent -= HideIfCovered);

        void HideIfCovered(IBasePopup opened)
        {
            if (_current?.Watch.Closest<IBasePopup>() is { } host && popupController.OpenedPopups is [.., var top] && top != host)
                Hide();
        }
    }

    public WorldTutorialType? CurrentTutorialType => _current?.Type;

    protected override void OnEnabled() => StartRoutine(KeepFaceMade());

    /// <summary>
    /// False when the tutorial is not due, another is on screen, or the target is hidden; and while the save's window holds it
    /// back, when it is tried again once that is closed, if the target is still on the stage.
    /// </summary>
    public bool TryShowTutorial<TView, TTarget>(TTarget target, WorldTutorialType tutorialType)
        where TView : Widget, ITutorialView<TTarget>
        where TTarget : Widget
    {
        var shown = false;
        _arrival.Open(target, () => shown = Show<TView, TTarget>(target, tutorialType));
        return shown;
    }

    private bool Show<TView, TTarget>(TTarget target, WorldTutorialType tutorialType)
        where TView : Widget, ITutorialView<TTarget>
        where TTarget : Widget
    {
        if (_current != null || !target.ActiveInHierarchy || !_tutorialController.IsTutorialAvailable(tutorialType))
            return false;

        var view = LayerOver(target).Add(_instantiator.Create<TView>(tutorialType));
        _current = new Lesson(tutorialType, view, target.Add(new HidingWatch(Hide)));
        view.TutorialCompletedEvent += OnViewCompleted;
        view.Show(target);
        return true;
    }

    // An element can be lifted over a dimmer only within its own canvas.
    private Node LayerOver(Widget target) => target.Closest<Camera>() is { } canvas && canvas != Parent ? canvas : this;

    // Hiding comes first, so that a tutorial which this one unlocks can be shown at once.
    private void OnViewCompleted()
    {
        if (CurrentTutorialType is not { } type)
            return;
        Hide();
        _tutorialController.CompleteTutorial(type);
    }

    private void OnCompletedElsewhere(WorldTutorialType type)
    {
        if (type == CurrentTutorialType)
            Hide();
    }

    private void Hide()
    {
        if (_current is not { } lesson)
            return;
        _current = null;
        lesson.Watch.Destroy();
        lesson.View.Hide();
        lesson.View.Destroy();
    }

    private IEnumerable<Wait> KeepFaceMade()
    {
        while (true)
        {
            Stage.MakeAhead(_faceAhead);
            yield return Wait.Seconds(KeepFaceMadeSeconds);
        }
    }

    private sealed record Lesson(WorldTutorialType Type, ITutorialView View, HidingWatch Watch);

    /// <summary>Rides on the target and reports when that is hidden or destroyed, so that no dimmer outlives it.</summary>
    private sealed class HidingWatch(Action onHidden) : Node
    {
        protected override void OnDisabled() => onHidden();
    }
}
