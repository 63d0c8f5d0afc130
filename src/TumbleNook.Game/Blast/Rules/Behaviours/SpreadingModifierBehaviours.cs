namespace TumbleNook.Game.Blast.Rules.Behaviours;

public sealed class JellyModifierBehaviour(BoardServices board, JellyRegistry kinds) : BaseLifeJellyModifierBehaviour(board, kinds)
{
    public override IReadOnlyList<CellCoordinates> SpawnCandidates { get; } =
        [CellCoordinates.NeighborLeft, CellCoordinates.NeighborRight, CellCoordinates.NeighborTop, CellCoordinates.NeighborBottom];

    public override ModifierType ModifierType => ModifierType.Jelly;

    public override CellUpdateReason CellUpdateReason => CellUpdateReason.Jelly;
}

public sealed class SandModifierBehaviour(BoardServices board, JellyRegistry kinds) : BaseLifeJellyModifierBehaviour(board, kinds)
{
    public override IReadOnlyList<CellCoordinates> SpawnCandidates { get; } =
        [CellCoordinates.NeighborLeft, CellCoordinates.NeighborRight, CellCoordinates.NeighborBottom];

    public override ModifierType ModifierType => ModifierType.Sand;

    public override CellUpdateReason CellUpdateReason => CellUpdateReason.Sand;
}

public sealed class WaterModifierBehaviour(BoardServices board, JellyRegistry kinds) : BaseLifeJellyModifierBehaviour(board, kinds)
{
    public override IReadOnlyList<CellCoordinates> SpawnCandidates { get; } =
        [CellCoordinates.NeighborLeft, CellCoordinates.NeighborRight, CellCoordinates.NeighborTop];

    public override ModifierType ModifierType => ModifierType.Water;

    public override CellUpdateReason CellUpdateReason => CellUpdateReason.Water;
}
