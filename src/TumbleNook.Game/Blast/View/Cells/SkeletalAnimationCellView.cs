namespace TumbleNook.Game.Blast.View.Cells;

/// <summary>A piece drawn by a rig that idles.</summary>
public abstract class SkeletalAnimationCellView : BaseCellView
{
    protected SkeletalAnimationCellView(CellViewServices services, RigId rig)
        : base(services)
    {
        Skeleton = Look.Add(new Rig(services.Assets, rig, 1));
        Skeleton.Animator.Idle = "idle";
    }

    protected Rig Skeleton { get; }
}
