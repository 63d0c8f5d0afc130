namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>An effect that is over when its rig has played once.</summary>
public abstract class SkeletalEffect : BaseBlastAnimation
{
    private readonly Rig _skeleton;

    protected SkeletalEffect(Rig skeleton) => _skeleton = Add(skeleton);

    public override void Play() => _skeleton.PlayOnce(Complete);
}

public sealed class BombDestroyAnimation : SkeletalEffect, IDestroyAnimation
{
    private const float SparksPerSquare = 4;

    private readonly Particles _sparks;
    private readonly int _sparkCount;

    /// <param name="size">Across the blast, in squares.</param>
    public BombDestroyAnimation(AssetLibrary assets, RigId rig, float size)
        : base(new Rig(assets, rig, size)) =>
        (_sparks, _sparkCount, NeedWaitForEnd) = (Add(new Particles(Debris.Sparks)), (int)(size * SparksPerSquare), false);

    public override void Play()
    {
        base.Play();
        _sparks.Burst(_sparkCount);
    }
}

public sealed class PickaxeUpdateCellAnimation(AssetLibrary assets)
    : SkeletalEffect(new Rig(assets, Rigs.Board.Pickaxe, height: 3.6f)), IUpdateReasonAnimation
{
    public float TimeOffset => -0.633f;

    public void Setup(Vector2 startPosition, Vector2 targetPosition, CellType targetType) => Position = targetPosition;
}

/// <summary>A fan over the board, so that a re-roll does not come out of nowhere.</summary>
public sealed class ShuffleAnimation : SkeletalEffect
{
    public ShuffleAnimation(AssetLibrary assets)
        : base(new Rig(assets, Rigs.Board.Fan, height: 4.5f)) => NeedWaitForEnd = false;
}

public static class EffectRigs
{
    /// <summary>The one clip that the rig of an effect must have.</summary>
    public const string Clip = "animation";

    /// <summary>Starts on the clip's first frame, without fading in from the pose that the rig was left in.</summary>
    public static void PlayOnce(this Rig rig, Action? onComplete = null)
    {
        rig.Play(Clip, onComplete, loop: false);
        rig.Animator.Seek(0);
    }
}
