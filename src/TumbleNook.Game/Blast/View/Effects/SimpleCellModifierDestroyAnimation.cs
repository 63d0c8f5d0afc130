/*
 * Play bursts eight bubbles and reports completion through a timer of Debris.Seconds, not through
 * the particles; the constructor clears NeedWaitForEnd.
 */
namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>A bubble bursts into small ones.</summary>
public sealed class SimpleCellModifierDestroyAnimation : BaseBlastAnimation, IDestroyCellModifierAnimation
{
    private const int BubbleCount = 8;

    private readonly Particles _particles;

    public SimpleCellModifierDestroyAnimation() => (_particles, NeedWaitForEnd) = (Add(new Particles(Debris.Bubbles)), false);

    public override void Play()
    {
        _particles.Burst(BubbleCount);
        this.After(Debris.Seconds, Complete);
    }
}
