/*
 * Shows what strikes the board: a lobbed cannonball, the sparks that go on from it, and a cross of
 * light. For each of them Setup takes the positions and Play starts the motion, so Setup must come
 * first. Instances are reused, so Play also resets whatever position, scale or alpha the last run
 * changed. The ball and the spark start 0.7 seconds ahead of the change and hold the board until
 * they complete; the cross starts with the change and does not.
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

    /// <summary>
    /// Measured from the target, not from the board, so the ball covers the same offset whichever
    /// square is hit.
    /// </summary>
    private static readonly Vector2 Muzzle = new(-3, -8);

    private readonly Image _cannonball;
    private readonly Particles _fire;

    public CannonUpdateCellMainAnimation() =>
        (_cannonball, _fire) = (Add(new Image(Art.Board.Effects.Cannonball, 0.7f)), Add(new Particles(Debris.Fire)));

    public float TimeOffset => -0.7f;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) => Position = targetPosition;

    public override void Play()
    {
        (_cannonball.Position, _cannonball.Scale) = (Muzzle, Vector2.One);
        _cannonball.MoveAlongArc(Muzzle, Vector2.Zero, ArcSizeCoeff, FlightSeconds, Ease.OutQuad);
        _cannonball.Sequence()
            .Append(_cannonball.ScaleTo(ScaleAtTop, FlightSeconds / 2, Ease.OutQuad))
            .Append(_cannonball.ScaleTo(1, FlightSeconds / 2, Ease.InQuad));
        // Bursts 0.05 seconds before the ball lands, so that the fire is already there to meet it.
        this.After(FireAtSeconds, () => _fire.Burst(FireCount));
        this.After(Seconds, Complete);
    }
}

/// <summary>A spark from the ball's impact to another piece of its colour.</summary>
public sealed class CannonUpdateCellOtherAnimation : BaseBlastAnimation, IUpdateReasonAnimation
{
    private const float WaitSeconds = 0.5f;
    private const float FlightSeconds = 0.2f;
    private const float Seconds = 0.8f;

    private Vector2 _startPos;
    private Vector2 _targetPos;

    public CannonUpdateCellOtherAnimation() => Add(new Image(Art.Board.Effects.Fire, 1.2f), new Image(Art.Board.Effects.Hit, 0.6f));

    public float TimeOffset => -0.7f;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) =>
        (_startPos, _targetPos) = (startPosition, targetPosition);

    public override void Play()
    {
        (Position, Alpha) = (_startPos, 0);
        // Uses the same wait as the move below; otherwise the spark would be seen resting at its
        // start, or would fly unseen.
        this.After(WaitSeconds, () => Alpha = 1);
        this.MoveTo(_targetPos, FlightSeconds, Ease.OutQuad).After(WaitSeconds);
        this.After(Seconds, Complete);
    }
}

/// <summary>Two beams of light over a square and its four neighbours.</summary>
public sealed class CrossUpdateCellAnimation : BaseBlastAnimation, IUpdateReasonAnimation
{
    private const float GrowSeconds = 0.12f;
    private const float FadeSeconds = 0.3f;

    public CrossUpdateCellAnimation()
    {
        NeedWaitForEnd = false;
        Add(Beam(), Beam().Turned(90), new Image(Art.Board.Effects.Hit, 1.8f));

        // Three squares long, to span the target and one neighbour on either side; the second beam
        // is turned by 90 degrees to cover the other two.
        static Image Beam() => new(Art.Board.Effects.CrossBeam, 3, 1.3f) { Fit = ImageFit.Stretch };
    }

    public float TimeOffset => 0;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) => Position = targetPosition;

    public override void Play()
    {
        (Scale, Alpha) = (new Vector2(0.3f), 1);
        // The fade is appended, so it starts only at full size, and Complete runs after 0.12 + 0.3
        // = 0.42 seconds.
        this.Sequence().Append(this.ScaleTo(1, GrowSeconds, Ease.OutBack)).Append(this.FadeTo(0, FadeSeconds, Ease.InQuad)).Then(Complete);
    }
}
