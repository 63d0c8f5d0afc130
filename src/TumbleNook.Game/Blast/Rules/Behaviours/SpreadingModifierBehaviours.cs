/*
 * Defines three spreading overlays that differ in the neighbours they offer for growth and in the
 * modifier type and update reason they report, while their common base class supplies the rest of
 * the behaviour.
 */
using static TumbleNook.Game.Blast.Rules.CellCoordinates;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

public sealed class JellyModifierBehaviour(BoardServices board, JellyRegistry kinds)
    : BaseLifeJellyModifierBehaviour(board, kinds)
{
    /// <summary>
    /// Built once per instance by the initializer, so repeated reads return the same list.
    /// </summary>
    public override IReadOnlyList<CellCoordinates> SpawnCandidates { get; } =
        [NeighborLeft, NeighborRight, NeighborTop, NeighborBottom];

    public override ModifierType ModifierType => ModifierType.Jelly;

    public override CellUpdateReason CellUpdateReason => CellUpdateReason.Jelly;
}

public sealed class SandModifierBehaviour(BoardServices board, JellyRegistry kinds)
    : BaseLifeJellyModifierBehaviour(board, kinds)
{
    /// <summary>
    /// Without the top neighbour, sand is offered no square above itself.
    /// </summary>
    public override IReadOnlyList<CellCoordinates> SpawnCandidates { get; } = [NeighborLeft, NeighborRight, NeighborBottom];

    public override ModifierType ModifierType => ModifierType.Sand;

    public override CellUpdateReason CellUpdateReason => CellUpdateReason.Sand;
}

public sealed class WaterModifierBehaviour(BoardServices board, JellyRegistry kinds)
    : BaseLifeJellyModifierBehaviour(board, kinds)
{
    /// <summary>
    /// Water mirrors sand: it is offered the sides and the top, but not the bottom.
    /// </summary>
    public override IReadOnlyList<CellCoordinates> SpawnCandidates { get; } = [NeighborLeft, NeighborRight, NeighborTop];

    public override ModifierType ModifierType => ModifierType.Water;

    public override CellUpdateReason CellUpdateReason => CellUpdateReason.Water;
}
