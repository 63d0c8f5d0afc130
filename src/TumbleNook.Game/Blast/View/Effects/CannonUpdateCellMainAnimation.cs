/*
 * Lobs a cannonball along an arc onto the target square and ends in a burst of fire. Setup puts
 * the node itself on the target, so the ball flies in local space from Muzzle to zero. Play resets
 * the ball, then runs flight, swelling, fire and completion side by side on their own timers.
 */
namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A ball lobbed from the player's side of the board.</summary>
public sealed class CannonUpdateCellMainAnimation : BaseBlastAnimation, IUpdateReasonAnimation
{
    private const float FlightSeconds = 0.6f;
    private const float FireAtSeconds = 0.55f;
    private const float Seconds = 0.75f;
    private const float ArcSizeCoeff = 15;
    private const float ScaleAtTop = 4;
    private const int FireCount = 14;

    private static readonly Vector2 Muzzle = new(-3, -8);

    private readonly Image _cannonball;
    private readonly Particles _fire;

    public CannonUpdateCellMainAnimation() =>
        (_cannonball, _fire) = (Add(new Image(Art.Board.Effects.Cannonball, 0.7f)), Add(new Particles(Debris.Fire)));

    /// <summary>
    /// Counted from the change, the fire bursts at -0.15 seconds, the ball lands at -0.1 and
    /// Complete follows at 0.05.
    /// </summary>
    public float TimeOffset => -0.7f;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) => Position = targetPosition;

    public override void Play()
    {
        (_cannonball.Position, _cannonball.Scale) = (Muzzle, Vector2.One);
        _cannonball.MoveAlongArc(Muzzle, Vector2.Zero, ArcSizeCoeff, FlightSeconds, Ease.OutQuad);
        _cannonball.Sequence()
            .Append(_cannonball.ScaleTo(ScaleAtTop, FlightSeconds / 2, Ease.OutQuad))
            .Append(_cannonball.ScaleTo(1, FlightSeconds / 2, Ease.InQuad));
        this.After(FireAtSeconds, () => _fire.Burst(FireCount));
        this.After(Seconds, Complete);
    }
}
