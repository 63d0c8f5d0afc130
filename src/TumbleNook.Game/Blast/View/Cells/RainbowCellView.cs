using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Blast.View.Cells;

public sealed class RainbowCellView(CellViewServices services) : SkeletalAnimationCellView(services, Rigs.Board.Rainbow)
{
    /// <summary>The rainbow that was tapped sends the beams for both.</summary>
    protected override bool NeedDestroyAnimation(CellToDestroyData cellData) => cellData.Reason != CellUpdateReason.Rainbow;
}
