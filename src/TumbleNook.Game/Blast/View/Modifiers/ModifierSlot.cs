/*
 * Keeps at most one overlay view for a piece and changes it along two paths. Model updates go
 * through Change, which compares the old and the new modifier type and then redraws, removes or
 * creates. Moves go through OnMove, which looks at the cell where the path ends. Flags in the
 * modifier's description can refuse a step, which leaves View as it was. Other overlays are not
 * touched from here: the caller gets notices back, or a call of tell, and passes them on.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.View.Cells;

namespace TumbleNook.Game.Blast.View.Modifiers;

/// <summary>Hosts a piece's overlay view: creates, updates and removes it, as far as the overlay's description allows.</summary>
internal sealed class ModifierSlot(CellViewServices services) : Node
{
    public BaseModifierView? View { get; private set; }

    /// <summary>
    /// Starts afresh without animation. Neighbours are not told: the old view is destroyed without
    /// Remove, and the notices of the new one are dropped.
    /// </summary>
    public void Reset(CellCoordinates coordinates, CellModel cell)
    {
        View?.Destroy();
        View = null;
        if (cell.HasModifier)
            CreateModifier(coordinates, cell, animate: false);
    }

    /// <returns>Notices for the overlays that must redraw because this one came or went.</returns>
    public IReadOnlyList<CellToUpdateData> UpdateModifier(CellToUpdateData update) =>
        Change(update, type => Flags(type).OnUpdate);

    /// <summary>Like <see cref="UpdateModifier"/>, but no description may refuse it.</summary>
    public IReadOnlyList<CellToUpdateData> UpdateAfterMove(CellToUpdateData update) =>
        Change(update, _ => new OnUpdateViewParameter());

    /// <summary>The piece sets out or has landed. The model read here is the one at the end of the whole turn.</summary>
    public void OnMove(MoveStage stage, IReadOnlyList<CellMoveData> legs, Action<CellCoordinates, ModifierUpdateData> tell)
    {
        var square = legs[^1].TargetCoordinates;
        if (!services.Model.Cells.TryGetValue(square, out var target))
            return;

        // Null when the target has no modifier. That rules out creating a view, but not updating
        // one that is there, since only an explicit false stops the update below.
        var flags = target.HasModifier ? Flags(target.ModifierType).OnMove : null;
        var (canCreate, canUpdate) = stage == MoveStage.Begin
            ? (flags?.CanBeCreateViewBeforeMove, flags?.CanBeUpdateViewBeforeMove)
            : (flags?.CanBeCreateViewAfterMove, flags?.CanBeUpdateViewAfterMove);
        if (View == null && canCreate == true)
        {
            var notices = CreateModifier(square, target, animate: true);
            // Notices from a view made at the end of the move are dropped; the update below names
            // its neighbours then, if the flags let it run.
            foreach (var notice in stage == MoveStage.Begin ? notices : [])
                tell(notice.Coordinates, new JellyModifierUpdateData([notice.Source], stage));
        }

        if (View == null || canUpdate == false)
            return;
        var neighbours = stage == MoveStage.Begin ? View.UpdateBeforeAnimateMove(legs) : View.UpdateAfterAnimateMove(legs);
        foreach (var (neighbour, sources) in neighbours)
            tell(neighbour, new JellyModifierUpdateData(sources, stage));
    }

    private UpdateViewParameter Flags(ModifierType type) => services.CellsDic.GetModifierInfo(type).customInfo.updateParameter;

    private CellToUpdateData[] Change(CellToUpdateData update, Func<ModifierType, OnUpdateViewParameter> allowed)
    {
        var (square, cell) = (update.Coordinates, update.CellModel);
        // With the type unchanged only the state can differ, say 3 layers down to 2, so the view
        // is kept and redrawn. No neighbour needs to hear of it.
        if (update.OldModel.ModifierType == cell.ModifierType)
        {
            if (cell.HasModifier && allowed(cell.ModifierType).CanBeViewUpdate)
                View?.UpdateView(square, cell);
            return [];
        }

        IEnumerable<CellToUpdateData> notices = [];
        // A view whose old model had no modifier, such as one that OnMove made ahead, goes without
        // asking the flags. If removal is refused, View stays set and so blocks the creation
        // below.
        if (View != null && (!update.OldModel.HasModifier || allowed(update.OldModel.ModifierType).CanBeViewRemoved))
            (notices, View) = (View.Remove(square), null);
        if (View == null && cell is { HasModifier: true, IsMissing: false } && allowed(cell.ModifierType).CanBeViewCreated)
            notices = notices.Union(CreateModifier(square, cell, animate: true));
        return [.. notices];
    }

    private IReadOnlyList<CellToUpdateData> CreateModifier(CellCoordinates coordinates, CellModel cell, bool animate)
    {
        var template = services.CellsDic.GetModifierView(cell.ModifierType, services.Console);
        View = Add(services.Instantiator.Create<BaseModifierView>(template));
        // Init builds and draws the view first, because AnimateAppear works on what it has set up.
        var notices = View.Init(coordinates, services.CellsDic.GetCellInfo(cell.CellType), cell);
        if (animate)
            View.AnimateAppear();
        return notices;
    }
}
