namespace TumbleNook.Game.Blast.Rules;

/// <summary>What a behaviour wants done. Until the changes are applied, every record sees the board as it was.</summary>
public sealed class CellChanges(BlastModel model, CellsHelper cellsHelper) : ChangeLists
{
    public void Clear() => ClearChanges();

    public void DestroyCell(
        CellCoordinates position, int distance, CellUpdateReason reason = default, CellCoordinates source = default) =>
        CellsToDestroy.Add(new CellToDestroyData(position, model.GetCellModel(position), distance, reason, source));

    public void UpdateCell(
        CellCoordinates position,
        int distance,
        Func<CellModel, CellModel> update,
        CellUpdateReason reason = default,
        CellCoordinates source = default)
    {
        var cell = model.GetCellModel(position);
        CellsToUpdate.Add(new CellToUpdateData(position, cell, update(cell), distance, reason, source));
    }

    /// <summary>Records an update that changes nothing, so that goals and views learn of the hit.</summary>
    public void NoticeHit(
        CellCoordinates position, int distance, CellUpdateReason reason = default, CellCoordinates source = default) =>
        UpdateCell(position, distance, cell => cell, reason, source);

    public void CreateCell(CellCoordinates position, CellModel cell) => CellsToCreate.Add(new NewCellData(cell, position));

    public void DestroyCellModifier(CellCoordinates position, int distance)
    {
        if (model.GetCellModifier(position) is { } type)
            CellModifiersToDestroy.Add(new CellModifierToDestroyData(position, type, distance));
    }

    public void CreateCellModifier(
        CellCoordinates position, CellModifierType type, CellUpdateReason reason, CellCoordinates source) =>
        CellModifiersToCreate.Add(new CellModifierToCreateData(position, type, reason, source));

    /// <summary>Applies the changes, adds them to the tap's record and leaves the buffer empty.</summary>
    public void Commit(TurnContext turn)
    {
        if (HasChanges)
        {
            ApplyToModel();
            CopyToContext(turn);
            Clear();
        }
    }

    // The order matters: a piece created on a square outlives the destruction of the one that stood there.
    private void ApplyToModel()
    {
        CellsToDestroy.ForEach(destroyed => cellsHelper.DestroyCell(destroyed.Coordinates));
        CellsToUpdate.ForEach(update => model.SetCellModel(update.Coordinates, update.CellModel));
        CellsToCreate.ForEach(created => model.SetCellModel(created.TargetCoordinates, created.CellModel));
        CellModifiersToDestroy.ForEach(bubble => model.DestroyCellModifier(bubble.Coordinates));
        CellModifiersToCreate.ForEach(bubble => model.SetCellModifier(bubble.Coordinates, bubble.CellModifierType));
        CellsToUpdateAfterMove.ForEach(update => model.SetCellModel(update.Coordinates, update.CellModel));
    }

    private void CopyToContext(TurnContext turn)
    {
        turn.CellsToDestroy.AddRange(CellsToDestroy);
        turn.CellsToUpdate.AddRange(CellsToUpdate);
        turn.CellsToCreate.AddRange(CellsToCreate);
        turn.CellModifiersToDestroy.AddRange(CellModifiersToDestroy);
        turn.CellModifiersToCreate.AddRange(CellModifiersToCreate);
        turn.CellsToUpdateAfterMove.AddRange(CellsToUpdateAfterMove);
    }
}
