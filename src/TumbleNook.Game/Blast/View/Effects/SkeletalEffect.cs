namespace TumbleNook.Game.Blast.View.Effects;

/// <summary>An effect that is over when its rig has played once.</summary>
public abstract class SkeletalEffect : BaseBlastAnimation
{
    private readonly Rig _skeleton;

    protected SkeletalEffect(Rig skeleton) => _skeleton = Add(skeleton);

    public override void Play() => _skeleton.PlayOnce(Complete);
}
