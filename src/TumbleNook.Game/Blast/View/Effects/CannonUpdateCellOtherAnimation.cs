/*
 * Waits unseen at the start position, then appears and darts to the target; Setup only stores the
 * two points, so it must run before Play.
 */
namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A spark from the ball's impact to another piece of its colour.</summary>
public sealed class CannonUpdateCellOtherAnimation : BaseBlastAnimation, IUpdateReasonAnimation
{
    private const float WaitSeconds = 0.5f;
    private const float FlightSeconds = 0.2f;
    private const float Seconds = 0.8f;

    private Vector2 _startPos;
    private Vector2 _targetPos;

    public CannonUpdateCellOtherAnimation() =>
        Add(new Image(Art.Board.Effects.Fire, 1.2f), new Image(Art.Board.Effects.Hit, 0.6f));

    /// <summary>
    /// A wait of 0.5 and a flight of 0.2 seconds end just as the change is due; Complete comes 0.1
    /// seconds later.
    /// </summary>
    public float TimeOffset => -0.7f;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) =>
        (_startPos, _targetPos) = (startPosition, targetPosition);

    public override void Play()
    {
        (Position, Alpha) = (_startPos, 0);
        this.After(WaitSeconds, () => Alpha = 1);
        this.MoveTo(_targetPos, FlightSeconds, Ease.OutQuad).After(WaitSeconds);
        this.After(Seconds, Complete);
    }
}
