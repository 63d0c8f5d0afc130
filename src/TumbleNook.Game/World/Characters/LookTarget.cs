/*
 * Works out the point and the strength of a character's gaze. SetTarget stores a function that
 * Update calls anew, so a moving target is followed. A blend runs from _lastTarget while
 * _changeTargetProgress goes from 0 to 1; at 1, Target equals the aim. ResetTarget drops the aim
 * and the weight at once.
 */
namespace TumbleNook.Game.World.Characters;

/// <summary>Where a character looks and how intently. It follows a moving target directly and blends over a jump.</summary>
public sealed class LookTarget
{
    private const float WeightAnimationDuration = 0.5f;
    private const float PositionAnimationDuration = 0.5f;
    private const float JumpDistance = 200;

    private Func<Vector3>? _aim;
    private Vector3 _lastTarget;
    private float _changeTargetProgress = 1;

    public Vector3 Target { get; private set; }

    /// <summary>From 0, straight ahead, to 1.</summary>
    public float Weight { get; private set; }

    public bool HasTarget => _aim != null;

    public void SetTarget(Vector3 point) => SetTarget(() => point);

    public void SetTarget(Func<Vector3> movingPoint)
    {
        if (HasTarget)
            AnimateTarget();
        else
            (Target, _changeTargetProgress) = (movingPoint(), 1);
        _aim = movingPoint;
    }

    public void ResetTarget() => (_aim, Weight) = (null, 0);

    public void Update(float seconds)
    {
        if (_aim == null)
            return;
        Weight = Math.Min(Weight + seconds / WeightAnimationDuration, 1);
        // Tested only between blends, or a far target would restart its blend on each frame.
        // Target stays put for this frame, and the blend starts from there on the next.
        if (_changeTargetProgress >= 1 && Vector3.Distance(Target, _aim()) >= JumpDistance)
        {
            AnimateTarget();
            return;
        }

        _changeTargetProgress = Math.Min(_changeTargetProgress + seconds / PositionAnimationDuration, 1);
        Target = Vector3.Lerp(_lastTarget, _aim(), Ease.OutQuad.At(_changeTargetProgress));
    }

    private void AnimateTarget() => (_lastTarget, _changeTargetProgress) = (Target, 0);
}
