using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Tutorial;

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
