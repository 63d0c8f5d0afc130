/*
 * Flies a star with a tail along an arc and swaps it for a burst of glitter at the end. Move
 * resets the beam and schedules the flight; LateUpdate then measures how far the head really moved
 * in the frame, to aim it and lengthen its tail.
 */
namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>One beam: a star with a rainbow for a tail.</summary>
public sealed class RainbowParticles : Node
{
    private const float ArcSizeCoeff = 5;
    private const float TailLength = 2.2f;
    private const int GlitterCount = 5;

    private readonly Node _head;
    private readonly Image _tail;
    private readonly Particles _glitter;
    private Vector2 _lastPosition;
    private float _flown;

    public RainbowParticles()
    {
        _tail = new Image(Art.Board.Effects.RainbowTrail, TailLength, 0.6f) { Pivot = Anchor.Right, Fit = ImageFit.Stretch };
        _head = Add(new Node().With(_tail, new Image(Art.Board.Effects.RainbowBeam, 0.8f)));
        // A sibling of the head, which is switched off just as the glitter bursts.
        _glitter = Add(new Particles(Debris.Glitter));
    }

    public void Move(Vector2 startPosition, Vector2 endPosition, float duration, float delay)
    {
        (_head.Active, _head.Position, _lastPosition, _flown) = (false, startPosition, startPosition, 0);
        _tail.Scale = Vector2.Zero;
        this.After(delay, () => _head.Active = true);
        _head.MoveAlongArc(startPosition, endPosition, ArcSizeCoeff, duration, Ease.InQuad).After(delay).Then(() =>
        {
            _head.Active = false;
            _glitter.Burst(GlitterCount, endPosition);
        });
    }

    protected override void LateUpdate()
    {
        var step = _head.Position - _lastPosition;
        (_lastPosition, _flown) = (_head.Position, _flown + step.Length());
        // Half length after 1.1 squares, full from 2.2 on, so the tail does not reach back past
        // the start.
        _tail.Scale = new Vector2(Math.Min(_flown / TailLength, 1), 1);
        // Without a step there is no direction: Atan2(0, 0) is 0 and would snap the head to the
        // right.
        if (step != Vector2.Zero)
            _head.Rotation = float.RadiansToDegrees(MathF.Atan2(step.Y, step.X));
    }
}
