using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Tutorial;

/// <summary>A node that shows itself, or not, for each step of the level's tutorial, and hides between steps.</summary>
public abstract class TutorialFollower : Node
{
    private readonly BlastTutorialController _tutorial;

    protected TutorialFollower(BlastTutorialController tutorial)
    {
        _tutorial = tutorial;
        UntilDestroyed(() => tutorial.ShowStepEvent += Apply, () => tutorial.ShowStepEvent -= Apply);
        UntilDestroyed(() => tutorial.HideStepEvent += Hide, () => tutorial.HideStepEvent -= Hide);
    }

    /// <returns>Whether the node is shown during this step.</returns>
    protected abstract bool Follow(BlastTutorialStep step);

    // Catches up with a step shown before this node existed, and with a restart, which ends a step without a word.
    protected override void Update() => Apply(_tutorial.CurrentStep);

    private void Apply(BlastTutorialStep? step) => Active = step != null && Follow(step);

    private void Hide() => Active = false;
}

/// <summary>The hand over the square that a step points at. It lives in board space.</summary>
public sealed class TutorialPointerView : TutorialFollower
{
    private readonly BoardGeometry _geometry;

    public TutorialPointerView(BlastTutorialController tutorial, BoardGeometry geometry)
        : base(tutorial)
    {
        (_geometry, Sorting) = (geometry, new Sorting(BoardLayers.TutorialPointer));
        Add(new TutorialHand(1.35f).Turned(20));
    }

    protected override bool Follow(BlastTutorialStep step)
    {
        Position = _geometry.CalcCellPosition(step.PointerCoordinates);
        return step.ShowPointer;
    }
}

/// <summary>Shows its children only while a step highlights one of these elements.</summary>
public sealed class ShowOnlyInTutorial(BlastTutorialElementType elementType, BlastTutorialController tutorial) : TutorialFollower(tutorial)
{
    protected override bool Follow(BlastTutorialStep step) => (step.HighlightElements & elementType) != 0;
}

/// <summary>A hand that keeps tapping at the node's position from below.</summary>
public sealed class TutorialHand : Node
{
    private const float TapSeconds = 0.45f;

    private static readonly Vector2 Fingertip = new(0.39f, 0.97f);

    public TutorialHand(float size) =>
        Add(new Image(Art.Icons.Hand, size) { Pivot = Fingertip }).MoveYTo(-size / 4, TapSeconds, Ease.InOutSine).Loop(yoyo: true);
}
