/*
 * Plays the rig of a blast with a burst of stars whose number grows with the blast's size, and
 * does not keep the board waiting.
 */
namespace TumbleNook.Game.Blast.View.Effects;

public sealed class BombDestroyAnimation : SkeletalEffect, IDestroyAnimation
{
    private const float SparksPerSquare = 4;

    private readonly Particles _sparks;
    /// <summary>
    /// Cut down to a whole number: a size of 2.6 gives 10.4, so 10 sparks.
    /// </summary>
    private readonly int _sparkCount;

    /// <param name="size">Across the blast, in squares.</param>
    public BombDestroyAnimation(AssetLibrary assets, RigId rig, float size)
        : base(new Rig(assets, rig, size)) =>
        (_sparks, _sparkCount, NeedWaitForEnd) = (Add(new Particles(Debris.Stars)), (int)(size * SparksPerSquare), false);

    public override void Play()
    {
        base.Play();
        _sparks.Burst(_sparkCount);
    }
}
