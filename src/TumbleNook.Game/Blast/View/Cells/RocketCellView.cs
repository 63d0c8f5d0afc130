/*
 * Turns a rocket piece to the angle of its cell's state. A new model snaps the rig there, while an
 * update turns it over 0.2 seconds and then reports completion. Both record the state in
 * _currentState, which is what the next update is compared with.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Game.Blast.View.Cells;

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
        // A turn still under way would carry on rotating the rig after the snap below.
        Skeleton.KillTweens();
        (_currentState, Skeleton.Rotation) = (cellModel.State, AngleOf(cellModel.State));
    }

    protected override void AnimateUpdateCell(CellToUpdateData update, float delay, Action completeCallback)
    {
        if (update.CellModel.State == _currentState)
        {
            // No tween starts here, so nothing else would report the end of this update.
            completeCallback();
            return;
        }

        _currentState = update.CellModel.State;
        Skeleton.RotateTo(AngleOf(_currentState), ChangeAngleDuration, Ease.Linear).Then(completeCallback);
    }
}
