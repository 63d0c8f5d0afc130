using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A piece drawn by a rig that idles.</summary>
public abstract class SkeletalAnimationCellView : BaseCellView
{
    protected SkeletalAnimationCellView(CellViewServices services, RigId rig)
        : base(services)
    {
        Skeleton = Look.Add(new Rig(services.Assets, rig, 1));
        Skeleton.Animator.Idle = "idle";
    }

    protected Rig Skeleton { get; }
}

public sealed class RainbowCellView(CellViewServices services) : SkeletalAnimationCellView(services, Rigs.Board.Rainbow)
{
    /// <summary>The rainbow that was tapped sends the beams for both.</summary>
    protected override bool NeedDestroyAnimation(CellToDestroyData cellData) => cellData.Reason != CellUpdateReason.Rainbow;
}

public sealed class FrogCellView(CellViewServices services) : SkeletalAnimationCellView(services, Rigs.Board.Frog)
{
    public void Croak() => Skeleton.Play("bark");
}

/// <summary>Points along the line that it will clear.</summary>
public sealed class RocketCellView(CellViewServices services, RigId rig) : SkeletalAnimationCellView(services, rig)
{
    private const float ChangeAngleDuration = 0.2f;

    private int _currentState;

    protected override bool WaitsForUpdateDelay => false;

    /// <summary>Rockets are drawn pointing right.</summary>
    public static float AngleOf(int state) => state == BaseRocketBehaviour.StateVertical ? 90 : 0;

    protected override void SetCellModel(CellModel cellModel)
    {
        Skeleton.KillTweens();
        (_currentState, Skeleton.Rotation) = (cellModel.State, AngleOf(cellModel.State));
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        if (update.CellModel.State == _currentState)
        {
            completeCallback();
            return;
        }

        _currentState = update.CellModel.State;
        Skeleton.RotateTo(AngleOf(_currentState), ChangeAngleDuration, Ease.Linear).Then(completeCallback);
    }
}
