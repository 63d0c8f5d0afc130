/*
 * Flashes a cross of light on the target square as the change happens, growing it to full size and
 * then fading it out, without holding up the board.
 */
namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>Two beams of light over a square and its four neighbours.</summary>
public sealed class CrossUpdateCellAnimation : BaseBlastAnimation, IUpdateReasonAnimation
{
    private const float GrowSeconds = 0.12f;
    private const float FadeSeconds = 0.3f;

    public CrossUpdateCellAnimation()
    {
        NeedWaitForEnd = false;
        Add(Beam(), Beam().Turned(90), new Image(Art.Board.Effects.Hit, 1.8f));

        static Image Beam() => new(Art.Board.Effects.CrossBeam, 3, 1.3f) { Fit = ImageFit.Stretch };
    }

    public float TimeOffset => 0;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) => Position = targetPosition;

    /// <summary>
    /// Scale and alpha are set anew because a finished run leaves them at 1 and 0: a reused cross
    /// would otherwise stay invisible.
    /// </summary>
    public override void Play()
    {
        (Scale, Alpha) = (new Vector2(0.3f), 1);
        this.Sequence().Append(this.ScaleTo(1, GrowSeconds, Ease.OutBack)).Append(this.FadeTo(0, FadeSeconds, Ease.InQuad))
            .Then(Complete);
    }
}
