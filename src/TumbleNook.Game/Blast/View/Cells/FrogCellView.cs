/*
 * Draws the frog's rig and plays its bark clip on request.
 */
namespace TumbleNook.Game.Blast.View.Cells;

public sealed class FrogCellView(CellViewServices services) : SkeletalAnimationCellView(services, Rigs.Board.Frog)
{
    public void Croak() => Skeleton.Play("bark");
}
