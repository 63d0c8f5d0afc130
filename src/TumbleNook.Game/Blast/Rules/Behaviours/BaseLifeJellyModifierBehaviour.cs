/*
 * Removes an overlay on its first hit and otherwise lets it grow after a move. Removal goes
 * through DestroyJelly, which raises the shared Board.Model.Breaked flag; UpdateAfterMove does
 * nothing while that flag is up, and OnTurnEnd lowers it again. Growth covers the registered kinds
 * in one call: FindCandidates scans the board with the help of the JellyRegistry, contested
 * squares are shared out, and each kind then takes a random number of those it won. The event
 * handlers return true, so the piece underneath does not get the hit.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>An overlay that goes at one hit, and that grows after every turn in which no spreading overlay was removed.</summary>
public abstract class BaseLifeJellyModifierBehaviour : BaseModifierBehaviour
{
    private readonly JellyRegistry _kinds;

    protected BaseLifeJellyModifierBehaviour(BoardServices board, JellyRegistry kinds)
        : base(board)
    {
        _kinds = kinds;
        // ModifierType is read here, before any derived constructor body has run, so an override
        // must not depend on a value assigned there.
        kinds.Add(this);
    }

    /// <summary>The directions in which this kind grows.</summary>
    public abstract IReadOnlyList<CellCoordinates> SpawnCandidates { get; }

    public abstract ModifierType ModifierType { get; }

    public abstract CellUpdateReason CellUpdateReason { get; }

    /// <summary>
    /// Looked up on each use rather than stored, so a missing or wrongly typed entry throws when a
    /// growth target is tested, not at construction.
    /// </summary>
    private JellyModifierInfo Info =>
        Board.CellsDic.GetModifierInfo(ModifierType).customInfo as JellyModifierInfo
        ?? throw new GameDictionaryException(ModifierType.ToString(), CellsDic.DicName, nameof(JellyModifierInfo));

    public override bool ReactToDestroyedCells(CellCoordinates position, DestroyedCells destroyed, CellChanges changes)
    {
        // A single destruction for a reason outside CanWashAway, such as Monkey, spares the
        // overlay, even if it happened far away.
        if (Board.CellsHelper.GetDestroyedNeighbourDistance(position, destroyed) is { } distance
            && destroyed.Values.All(CanWashAway))
        {
            changes.UpdateCell(position, distance, DestroyJelly);
        }

        return true;
    }

    public override bool HandleCellAffected(TurnContext turn, AffectedCellData hit, CellChanges changes)
    {
        changes.UpdateCell(hit.Coordinates, hit.Distance, DestroyJelly);
        return true;
    }

    public override bool RemoveByConsumable(
        TurnContext turn, CellChanges changes, CellCoordinates position, int distance, CellUpdateReason reason)
    {
        changes.UpdateCell(position, distance, DestroyJelly, reason, source: position);
        return true;
    }

    /// <summary>
    /// Spreads every kind that has not spread yet in this turn, so the first overlay asked usually acts for all.
    /// </summary>
    public override void UpdateAfterMove(TurnContext turn, CellCoordinates position, CellChanges changes)
    {
        if (Board.Model.Breaked || FindCandidates(turn) is not { Count: > 0 } candidates)
            return;

        // A square that several kinds reach goes to one of them.
        var targetsByKind = candidates
            .GroupBy(candidate => candidate.Target, candidate => candidate.Kind)
            .ToLookup(rivals => rivals.Distinct().ToList().GetRandom(Board.Random), rivals => rivals.Key);
        // Duplicates were dropped before the draw, so a kind that reaches a square from three
        // sides has the same chance as one that reaches it from one side. A kind that lost all its
        // squares has no entry here and does not grow in this pass.
        foreach (var targets in targetsByKind)
        {
            var kind = targets.Key;
            var count = kind.Info.GetSpawnCount(Board.Random);
            foreach (var target in targets.ToList().GetRandom(Board.Random, count, removeDuplicates: true))
            {
                var cell = Board.Model.GetCellModel(target);
                changes.CellsToUpdateAfterMove.Add(new(target, cell, kind.SpawnTo(cell), Reason: CellUpdateReason));
            }
        }
    }

    public override void OnTurnEnd(CellCoordinates position, CellModel cell) => Board.Model.Breaked = false;

    private static bool CanWashAway(CellToDestroyData destroyed) => destroyed.Reason
        is CellUpdateReason.None or CellUpdateReason.Rainbow
        or CellUpdateReason.ConsumableCannonMain or CellUpdateReason.ConsumableCannonOther;

    private List<(CellCoordinates Target, BaseLifeJellyModifierBehaviour Kind)> FindCandidates(TurnContext turn)
    {
        List<(CellCoordinates, BaseLifeJellyModifierBehaviour)> candidates = [];
        foreach (var source in Board.Model.Positions)
        {
            var type = Board.Model.GetCellModel(source).ModifierType;
            if (!_kinds.IsJelly(type) || HasSpread(type, turn))
                continue;

            var kind = _kinds[type];
            foreach (var offset in kind.SpawnCandidates)
            {
                if (kind.CanSpawnTo(source + offset))
                    candidates.Add((source + offset, kind));
            }
        }

        return candidates;
    }

    /// <summary>
    /// A queued update of this type marks the kind as done, which keeps later overlays in the same
    /// turn from growing it again.
    /// </summary>
    private static bool HasSpread(ModifierType type, TurnContext turn) =>
        turn.CellsToUpdateAfterMove.Exists(update => update.CellModel.ModifierType == type);

    /// <summary>
    /// Called on the spreading kind, so that kind's own blacklists decide, both for the piece and
    /// for what lies on the square.
    /// </summary>
    private bool CanSpawnTo(CellCoordinates target) =>
        Board.CellsHelper.GetCell(target) is { IsPiece: true, HasModifier: false } cell
        && !Info.InBlackList(cell.CellType)
        && !Info.InBlackList(Board.Model.GetCellModifier(target));

    private CellModel SpawnTo(CellModel cell) => cell with { ModifierType = ModifierType };

    private CellModel DestroyJelly(CellModel cell)
    {
        Board.Model.Breaked = true;
        return cell with { ModifierType = ModifierType.None, ModifierState = 0 };
    }
}
