/*
 * Trails a flame and smoke behind a rocket by reading its X position after each frame's movement.
 * Play and Stop switch the flame, whose Active flag also decides whether LateUpdate does anything.
 */
namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>The flame behind a sibling that flies to the right, and the smoke that it leaves where it has been.</summary>
public sealed class RocketTail : Node
{
    private const float FlameLength = 3.5f;
    private const float PuffSpacing = 0.8f;

    private readonly Node _rocket;
    private readonly Particles _smoke;
    private readonly Image _flame;
    private float _nextPuff;

    public RocketTail(Node rocket)
    {
        _rocket = rocket;
        _smoke = Add(new Particles(Debris.Smoke));
        _flame =
            Add(new Image(Art.Board.Effects.RocketTrail, FlameLength, 0.8f) { Pivot = Anchor.Right, Fit = ImageFit.Stretch });
    }

    public void Play() => (_flame.Active, _flame.Scale, _nextPuff) = (true, Vector2.Zero, 0);

    public void Stop() => _flame.Active = false;

    protected override void LateUpdate()
    {
        if (!_flame.Active)
            return;
        var flown = _rocket.Position.X;
        (_flame.Position, _flame.Scale) = (_rocket.Position, new Vector2(Math.Min(flown / FlameLength, 1), 1));
        // Spaced by distance, not by frame: if the rocket gets from 0.5 to 2 in one frame, puffs
        // appear at 0.8 and 1.6, and the next is due at 2.4.
        for (; _nextPuff < flown; _nextPuff += PuffSpacing)
            _smoke.Burst(1, new Vector2(_nextPuff, 0));
    }
}
