/*
 * Shoots two rocket halves apart, each with a RocketTail for flame and smoke. Both run the same
 * motion along local X, because their parent nodes are turned by 0 and 180 degrees; Setup turns
 * the whole effect to the rocket's line.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>Two rockets that fly apart along the line they clear.</summary>
public sealed class RocketDestroyAnimation : BaseBlastAnimation, IDestroyAnimation
{
    private const float FlyDistance = 15;
    private const float Duration = 0.4f;
    private const float TailSeconds = 0.4f;
    private const float ExtraScaleCoeff = 0.55f;
    private const float StartOffset = 0.2f;
    private const float RocketLength = 2;
    private const float RocketWidth = 0.85f;
    private const int SparkCount = 6;

    private readonly Particles _sparks;
    private readonly (Node Rocket, RocketTail Tail)[] _halves;

    public RocketDestroyAnimation(SpriteId sprite)
    {
        NeedWaitForEnd = false;
        _halves = [Half(0), Half(180)];
        _sparks = Add(new Particles(Debris.Sparks));

        (Node, RocketTail) Half(float degrees)
        {
            var rocket = new Image(sprite, RocketLength, RocketWidth) { Fit = ImageFit.Stretch };
            var tail = new RocketTail(rocket);
            // Rocket and tail share the turned node as siblings, so the tail can copy the rocket's
            // position while the rocket's squash and stretch leave it alone.
            Add(new Node().Turned(degrees).With(tail, rocket));
            return (rocket, tail);
        }
    }

    public void Setup(CellToDestroyData cellData, IReadOnlyList<CellToDestroyData> cellsToDestroy) =>
        Rotation = RocketCellView.AngleOf(cellData.CellModel.State);

    public override void Play()
    {
        _sparks.Burst(SparkCount);
        foreach (var (rocket, tail) in _halves)
        {
            (rocket.Active, rocket.Scale, rocket.Position) = (true, Vector2.One, new Vector2(StartOffset, 0));
            tail.Play();

            // It crouches, then stretches as it shoots off.
            rocket.ScaleTo(new Vector2(0.8f, 3) * ExtraScaleCoeff, 0.15f);
            // Starts once the 0.15-second crouch is over, so the two tweens do not compete for the
            // scale. It would end at 0.61 seconds, but the rocket is hidden at 0.4.
            rocket.ScaleTo(new Vector2(2, 1) * ExtraScaleCoeff, 0.4f, Ease.OutQuad).After(0.21f);
            rocket.MoveXTo(FlyDistance, Duration, Ease.InCubic).Then(() =>
            {
                rocket.Active = false;
                tail.Stop();
            });
        }

        // Completes at 0.8 seconds; smoke lives for 0.4 at most, so the last puffs are gone by
        // then.
        this.After(Duration + TailSeconds, Complete);
    }
}
