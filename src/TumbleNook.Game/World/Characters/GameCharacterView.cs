/*
 * Moves, turns and animates one character. A caller starts a walk, a turn, a look or a clip and
 * may pass a callback for its end. Update first steps the walker and then turns the character
 * along its path or reports the arrival. LateUpdate places the flat node at the new position and
 * hands heading, speed and eye point to the animator. Walks and turns both change the heading
 * through Face, while looks go to the animator's LookTarget.
 */
using TumbleNook.Engine.Terrain;

namespace TumbleNook.Game.World.Characters;

/// <summary>
/// A person or a pet in the world. Its position and rotation are the world's; the flat ones of the node follow.
/// </summary>
public sealed class GameCharacterView : Node
{
    /// <summary>Degrees a second.</summary>
    private const float RotationSpeed = 360;
    /// <summary>
    /// Degrees a second while walking, three times the speed of a turn on the spot: 18 degrees a
    /// frame against 6 at 60 frames a second.
    /// </summary>
    private const float WalkingRotationSpeed = 1080;
    /// <summary>
    /// Degrees within which a heading counts as reached, so that float rounding cannot keep a turn
    /// going.
    /// </summary>
    private const float RotationTolerance = 1;
    private const float AccelerationMultiplier = 5;
    private const float LookAnimationDuration = 0.5f;

    private readonly CharacterBodyInfo _body;
    private readonly CharacterAnimator _characterAnimator;
    private readonly Walker _walker;
    private float _rotation;
    /// <summary>
    /// The latest turn. It is not cleared when the turn ends, so Stop may also reach a routine that
    /// has already finished.
    /// </summary>
    private Routine? _rotateCoroutine;
    private Action? _moveCompleteCallback;

    public GameCharacterView(GameCharacterInfo info, GameDictionary dictionary, AssetLibrary assets)
    {
        (Name, _body) = (info.Id, info.Body);
        _characterAnimator = Add(new CharacterAnimator(assets, info));
        _walker = new Walker(dictionary.WorldDic.Valley.Walkable);
    }

    /// <summary>Setting it jumps to the nearest walkable point.</summary>
    public new Vector3 Position
    {
        get => _walker.Position;
        set
        {
            _walker.Warp(value);
            this.StandAt(Position);
        }
    }

    /// <summary>The heading, 0 to 360. Setting it stops a running turn without its callback.</summary>
    public new float Rotation
    {
        get => _rotation;
        set
        {
            StopRotateCoroutine();
            Face(value);
        }
    }

    /// <summary>The point that others look at.</summary>
    public Vector3 LookPoint => Position + Vector3.UnitY * _body.EyeHeight;

    public IReadOnlyList<string> States => _body.States;

    public IReadOnlyList<CharacterAnimationInfo> Animations => _body.Animations;

    public void Place(Vector3 position, float rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Replaces an unfinished move and its callback.</summary>
    public void MoveTo(Vector3 targetPosition, bool isRunning, Action? completeCallback = null)
    {
        var speed = isRunning ? _body.RunSpeed : _body.WalkSpeed;
        // With an acceleration of five times the speed, a steady start takes a fifth of a second
        // for walking and running alike.
        _walker.WalkTo(targetPosition, speed, speed * AccelerationMultiplier);
        // The callback does not run inside this call, even for a target already reached: Update
        // runs it once the walker reports its arrival.
        _moveCompleteCallback = completeCallback;
    }

    /// <summary>
    /// The angle is the heading to end at, not an amount to turn by. A turn that this one replaces
    /// is stopped without its callback. If the heading is already close enough, the callback runs
    /// before this method returns.
    /// </summary>
    public void Rotate(float angle, Action? completeCallback = null)
    {
        StopRotateCoroutine();

        // The callback may start the next turn, so a turn that is over at once must not take that one's place.
        if (IsFacing(angle))
            completeCallback?.Invoke();
        else
            _rotateCoroutine = StartRoutine(Turn(angle, completeCallback));
    }

    /// <summary>
    /// Snaps to the heading at once and, as it goes through the Rotation setter, stops a running
    /// turn.
    /// </summary>
    public void SetRotationTo(Vector3 target) => Rotation = Projection.YawOf(target - Position);

    public void StopRotateCoroutine() => _rotateCoroutine?.Stop();

    public void LookAtCoordinates(Vector3 target, Action? completeCallback = null) =>
        Look(look => look.SetTarget(target), completeCallback);

    /// <summary>
    /// Passes a function rather than a point, so the look follows the target's eyes as it walks.
    /// </summary>
    public void LookAt(GameCharacterView target, Action? completeCallback = null) =>
        Look(look => look.SetTarget(() => target.LookPoint), completeCallback);

    public void ResetLook(Action? completeCallback = null) => Look(look => look.ResetTarget(), completeCallback);

    /// <summary>Calls back after the configured duration, whatever the length of the clip.</summary>
    public void PlayAnimation(string animationName, Action? completeCallback = null)
    {
        _characterAnimator.PlayAnimation(animationName);
        // With a callback, the name must be among Animations, because First throws when nothing
        // matches. Without one, the duration is not looked up.
        if (completeCallback != null)
            this.After(Animations.First(animation => animation.TriggerName == animationName).Duration, completeCallback);
    }

    public void SetState(string stateName, bool value) => _characterAnimator.SetState(stateName, value);

    public void SetSatiety(int value) => _characterAnimator.Satiety = value;

    public void ResetStates()
    {
        foreach (var state in States)
            SetState(state, false);
        SetSatiety(CharacterAnimator.NoSatiety);
        ResetLook();
    }

    protected override void Update()
    {
        _walker.Step(DeltaTime);
        if (!_walker.HasArrived)
        {
            TurnTowards(_walker.Yaw, WalkingRotationSpeed);
        }
        else if (_moveCompleteCallback is { } arrived)
        {
            // Cleared before the call, because the callback may start the next move, and clearing
            // afterwards would wipe that move's callback.
            _moveCompleteCallback = null;
            arrived();
        }
    }

    protected override void LateUpdate()
    {
        this.StandAt(Position);
        _characterAnimator.Show(Rotation, _walker.Speed, LookPoint);
    }

    /// <summary>
    /// Turns by one step a frame. The heading is checked again after the wait, so the callback
    /// comes a frame after the last step.
    /// </summary>
    private IEnumerable<Wait> Turn(float angle, Action? completeCallback)
    {
        while (!IsFacing(angle))
        {
            TurnTowards(angle, RotationSpeed);
            yield return Wait.NextFrame;
        }

        completeCallback?.Invoke();
    }

    private bool IsFacing(float angle) => Math.Abs(Projection.TurnBetween(Rotation, angle)) <= RotationTolerance;

    /// <summary>
    /// Goes at most this frame's share of the way. From 80 to 100 at 360 degrees a second and
    /// frames of 0.02 seconds, a step is at most 7.2: 87.2, 94.4, then exactly 100.
    /// </summary>
    private void TurnTowards(float angle, float speed) =>
        Face(Rotation + Math.Clamp(Projection.TurnBetween(Rotation, angle), -speed * DeltaTime, speed * DeltaTime));

    /// <summary>
    /// Brings any angle into the range from 0 up to 360: -90 becomes 270 and 450 becomes 90. It
    /// writes the field, because the Rotation setter would stop the very turn that calls this.
    /// </summary>
    private void Face(float angle) => _rotation = (angle % 360 + 360) % 360;

    /// <summary>
    /// The callback runs on a timer of its own, not when the blend ends. Nothing here cancels it,
    /// so a newer look does not hold back an earlier callback.
    /// </summary>
    private void Look(Action<LookTarget> change, Action? completeCallback)
    {
        change(_characterAnimator.LookTarget);
        if (completeCallback != null)
            this.After(LookAnimationDuration, completeCallback);
    }
}
