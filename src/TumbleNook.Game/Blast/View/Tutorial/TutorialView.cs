/*
 * Presents the current tutorial step over the level. It darkens the board and the interface, lifts
 * the highlighted interface elements into its own container and places the message. OnShowStep
 * always starts with OnHideStep, so elements lifted earlier are back in place before others are
 * taken. Clicks report back through CompleteStep, either from the continue button or from a
 * highlighted button; a CollectGems step is not completed from here.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>Shows a step of the level's tutorial: dims the screen, lifts what the step is about, and says its message.</summary>
public sealed class TutorialView : Widget
{
    private const float DimmerAlpha = 0.62f;

    // From the nearer edge of the screen to the middle of the message.
    private const float MessageOverHud = 240;
    private const float MessageUnderHud = 680;
    private const float MessageOverControls = 230;

    private const float HintGap = 56;

    /// <summary>
    /// A step that highlights any of these moves the message away from its usual place near the
    /// top; see ShowMessage.
    /// </summary>
    private const BlastTutorialElementType Displays = BlastTutorialElementType.Character | BlastTutorialElementType.TurnsCounter
        | BlastTutorialElementType.GoalsList | BlastTutorialElementType.RainbowProgress;

    private readonly BlastTutorialController _tutorial;
    private readonly BlastHud _hud;
    private readonly ZuvLogger _logger;
    private readonly Box _boardDimmer;
    private readonly Widget _tutorialContainer;
    private readonly Widget _elementsContainer = new Widget().Stretched();
    private readonly Button _button;
    private readonly Widget _messagePlace = new();
    private readonly TutorialMessageView _messageView;
    private readonly Text _continueHint;
    private readonly SceneObjectPool<GuiPlaceholder> _placeholdersPool;
    /// <summary>
    /// One placeholder for each element lifted by the current step. OnHideStep needs them to put
    /// the elements back.
    /// </summary>
    private readonly List<GuiPlaceholder> _elementPlaceholders = [];

    public TutorialView(
        BlastTutorialController tutorial,
        BlastController controller,
        BlastHud hud,
        BoardCamera camera,
        TutorialMessageView messageView,
        Kit kit,
        ZuvLogger logger)
    {
        (_tutorial, _hud, _messageView, _logger) = (tutorial, hud, messageView, logger);

        // Highlighted pieces are drawn by the board's camera, so the dimmer is too; the interface above it is tinted to match.
        _boardDimmer = camera.Add(new Box(Color.Black.WithAlpha(DimmerAlpha)).Stretched(-2).Hidden());
        _boardDimmer.Sorting = new Sorting(BoardLayers.TutorialDimmer);
        _button = new ClickCatcher(OnButtonClicked).Named("TutorialContinue");
        _continueHint = kit.Label(Terms.Common.TapToContinue, 40);
        _messagePlace.Add(messageView.With(_continueHint));
        // The order matters: the click catcher comes first, so that the lifted elements and the
        // message lie over it and a highlighted button can take its own click.
        _tutorialContainer = Add(new Widget().Stretched().Hidden().With(_button, _elementsContainer, _messagePlace));
        _placeholdersPool = new SceneObjectPool<GuiPlaceholder>(() => new GuiPlaceholder(), _elementsContainer);

        WhileEnabled(() => tutorial.ShowStepEvent += OnShowStep, () => tutorial.ShowStepEvent -= OnShowStep);
        WhileEnabled(() => tutorial.HideStepEvent += OnHideStep, () => tutorial.HideStepEvent -= OnHideStep);
        Add(new LevelWatcher(controller, CatchUp));
    }

    /// <summary>
    /// A CollectGems step counts even without highlights, as the player needs the board to play it.
    /// For other types one highlighted cell entry of any kind is enough.
    /// </summary>
    private static bool UsesBoard(BlastTutorialStep step) =>
        step.StepType == BlastTutorialStepType.CollectGems
        || step.HighlightCellsByCoordinates.Length + step.HighlightCellsByType.Length
        + step.HighlightCellsByModifier.Length + step.HighlightCellsByCellModifier.Length > 0;

    /// <summary>
    /// Brings the screen in line with CurrentStep without waiting for an event. Repeating it for
    /// the same step is fine, since OnShowStep undoes the earlier showing first.
    /// </summary>
    private void CatchUp()
    {
        if (_tutorial.CurrentStep is { } step)
            OnShowStep(step);
        else
            OnHideStep();
    }

    private void OnShowStep(BlastTutorialStep step)
    {
        // A restart shows its first step without hiding the one that was on screen.
        OnHideStep();
        SetDimmed(true);
        // Off while collecting, so that taps reach the board. It stays on for ClickOnHighlighted,
        // where OnButtonClicked ignores the tap and so keeps it from everything underneath.
        _button.Active = step.StepType != BlastTutorialStepType.CollectGems;
        _continueHint.Active = step.StepType == BlastTutorialStepType.ClickToContinue;

        var elements = _hud.ElementsOf(step.HighlightElements);
        elements.ForEach(HighlightElement);
        if (step.StepType == BlastTutorialStepType.ClickOnHighlighted)
        {
            var buttons = elements.OfType<Button>().ToList();
            buttons.ForEach(button => button.Clicked += OnHighlightedClicked);
            // Without a button no click in this view can complete the step, so the mistake in the
            // step's data is logged.
            if (buttons.Count == 0)
            {
                _logger.LogError(
                    "TutorialView @ blast: Highlighted component must contains Button component to use this type of step");
            }
        }

        ShowMessage(step);
    }

    private void OnHideStep()
    {
        foreach (var placeholder in _elementPlaceholders)
        {
            (placeholder.ReplacedElement as Button)?.Clicked -= OnHighlightedClicked;
            // The click handler is removed before this call, because returning the element clears
            // ReplacedElement and the button could no longer be reached.
            placeholder.ReturnElementBack();
            _placeholdersPool.Free(placeholder);
        }

        _elementPlaceholders.Clear();
        SetDimmed(false);
    }

    /// <summary>
    /// The placeholder holds the element's spot, so the rest of the layout does not close up while
    /// it is lifted.
    /// </summary>
    private void HighlightElement(Widget element)
    {
        var placeholder = _placeholdersPool.Obtain();
        placeholder.ReplaceElement(element, _elementsContainer);
        _elementPlaceholders.Add(placeholder);
    }

    /// <summary>The message goes where it hides nothing that the step is about.</summary>
    private void ShowMessage(BlastTutorialStep step)
    {
        // Three places: 240 below the top edge when no display is highlighted, 230 above the
        // bottom when a display and the board both matter, and 680 below the top when only a
        // display does. A step about GoalsList with one highlighted cell therefore speaks from the
        // bottom.
        if ((step.HighlightElements & Displays) == 0)
            _messagePlace.Pinned(Anchor.Top, 0, -MessageOverHud);
        else if (UsesBoard(step))
            _messagePlace.Pinned(Anchor.Bottom, 0, MessageOverControls);
        else
            _messagePlace.Pinned(Anchor.Top, 0, -MessageUnderHud);

        // The hint sits on the side of the message that faces the middle of the screen: above a
        // message at the bottom, below one at the top.
        var isAtBottom = _messagePlace.AnchorPoint == Anchor.Bottom;
        _continueHint.Pinned(isAtBottom ? Anchor.Top : Anchor.Bottom, 0, isAtBottom ? HintGap : -HintGap);
        _messageView.ShowMessage(step.MessageType, step.MessageText, step.MessageImage);
        // A pop still running from the previous step would compete with the new one.
        _messagePlace.KillTweens();
        _messagePlace.PopFrom(0.7f, 0.3f);
    }

    private void SetDimmed(bool dimmed)
    {
        _tutorialContainer.Active = _boardDimmer.Active = dimmed;
        // Tinting by the dimmer's alpha leaves 0.38 of the brightness, the same as black at 0.62
        // laid over the board.
        _hud.Tint = Color.Lerp(Color.White, Color.Black, dimmed ? DimmerAlpha : 0);
    }

    private void OnButtonClicked()
    {
        if (_tutorial.CurrentStep?.StepType == BlastTutorialStepType.ClickToContinue)
            _tutorial.CompleteStep();
    }

    private void OnHighlightedClicked() => _tutorial.CompleteStep();
}
