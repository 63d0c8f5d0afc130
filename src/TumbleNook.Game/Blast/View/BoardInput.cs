/*
 * Update pairs a press with its release, converts the pointer to a square and passes it to Tap,
 * which checks the tutorial's limits before calling the controller. Showing a tutorial step sets
 * those limits and hiding it lifts them. When a tap answers a step, a flag remembers this until
 * the board is at rest, and only then is the step completed. Reset must follow the building of a
 * new board, since it highlights the new pieces.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View;

/// <summary>
/// Turns a press and its release into a tap on a square. Taps over the interface, during animation and outside the squares
/// that a tutorial step allows are dropped.
/// </summary>
public sealed class BoardInput : Node
{
    private readonly BlastController _controller;
    private readonly BlastTutorialController _tutorial;
    private readonly TutorialCellsProvider _tutorialCellsProvider;
    private readonly ActionQueue _queue;
    private readonly BoardPieces _pieces;
    private readonly BoardGeometry _geometry;
    private readonly HashSet<CellCoordinates> _highlightedCells = [];
    /// <summary>
    /// While this is empty, taps are not limited to particular squares.
    /// </summary>
    private readonly HashSet<CellCoordinates> _clickableCells = [];
    private bool _clickStarted;
    private bool _tutorialFieldClickable = true;
    private bool _needToCompleteTutorialStep;

    public BoardInput(
        BlastController controller,
        BlastTutorialController tutorial,
        TutorialCellsProvider tutorialCellsProvider,
        ActionQueue queue,
        BoardPieces pieces,
        BoardGeometry geometry)
    {
        (_controller, _tutorial, _tutorialCellsProvider) = (controller, tutorial, tutorialCellsProvider);
        (_queue, _pieces, _geometry) = (queue, pieces, geometry);
        WhileEnabled(() => controller.TurnsAddedEvent += OnTurnsAdded, () => controller.TurnsAddedEvent -= OnTurnsAdded);
        WhileEnabled(() => tutorial.ShowStepEvent += OnShowTutorialStep, () => tutorial.ShowStepEvent -= OnShowTutorialStep);
        WhileEnabled(() => tutorial.HideStepEvent += OnHideTutorialStep, () => tutorial.HideStepEvent -= OnHideTutorialStep);
    }

    /// <summary>Forgets the last board, and applies the tutorial's step to the one that was just built.</summary>
    public void Reset()
    {
        _clickStarted = _needToCompleteTutorialStep = false;
        // Hiding comes first because it empties both sets and reopens the field; done after
        // showing, it would wipe out the new step's limits.
        OnHideTutorialStep();
        if (_tutorial.CurrentStep is { } step)
            OnShowTutorialStep(step);
    }

    /// <summary>Completes the step that the last tap answered, now that its turn has been played.</summary>
    public void OnBoardAtRest()
    {
        if (!_needToCompleteTutorialStep)
            return;
        // The flag is cleared before the call, so that coming back here during CompleteStep does
        // not complete a second step.
        _needToCompleteTutorialStep = false;
        _tutorial.CompleteStep();
    }

    protected override void Update()
    {
        var input = Stage.Input;
        if (input.WentDown && _tutorialFieldClickable)
            _clickStarted = !input.IsOverUi(input.Pointer);
        if (!input.WentUp)
            return;

        // The animation check is made on release, so a press made during an animation still counts
        // if the board is at rest by then.
        var isTap = _clickStarted && !_queue.IsPlayingAnimation && !input.IsOverUi(input.Pointer);
        _clickStarted = false;
        if (isTap)
            Tap(_geometry.CoordinatesAt(ScreenToLocal(input.Pointer)));
    }

    private void Tap(CellCoordinates square)
    {
        if (!_tutorialFieldClickable || (_clickableCells.Count > 0 && !_clickableCells.Contains(square)))
            return;
        _needToCompleteTutorialStep = _controller.HandleCellClicked(square);
        // If nothing is playing now, the queue either ran empty during the call above, before the
        // flag was set, or had nothing to play. No later signal is certain, so the step is
        // completed here.
        if (!_queue.IsPlayingAnimation)
            OnBoardAtRest();
    }

    /// <summary>
    /// A press begun before the turns were added must not become a tap when it is released.
    /// </summary>
    private void OnTurnsAdded() => _clickStarted = false;

    private void OnShowTutorialStep(BlastTutorialStep step)
    {
        _clickStarted = false;
        _tutorialFieldClickable = step.StepType == BlastTutorialStepType.CollectGems;
        _tutorialCellsProvider.GetCellsToHighlight(step, _highlightedCells);
        _pieces.SetTutorialHighlight(_highlightedCells, true);
        _clickableCells.Clear();
        // A step can narrow taps to the pointer's square while a larger group stays highlighted.
        _clickableCells.UnionWith(
            step is { ShowPointer: true, ClickOnlyAtPointer: true } ? [step.PointerCoordinates] : _highlightedCells);
    }

    private void OnHideTutorialStep()
    {
        _tutorialFieldClickable = true;
        // This needs the set as the step filled it, so it is cleared only afterwards.
        _pieces.SetTutorialHighlight(_highlightedCells, false);
        _highlightedCells.Clear();
        _clickableCells.Clear();
    }
}
