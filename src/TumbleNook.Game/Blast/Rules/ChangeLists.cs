namespace TumbleNook.Game.Blast.Rules;

/// <summary>The kinds of change that behaviours make, in the buffer that takes them and in the record of the whole tap.</summary>
public abstract class ChangeLists
{
    public List<CellToDestroyData> CellsToDestroy { get; } = [];

    public List<CellToUpdateData> CellsToUpdate { get; } = [];

    public List<CellToUpdateData> CellsToUpdateAfterMove { get; } = [];

    /// <summary>Pieces that appear in place.</summary>
    public List<NewCellData> CellsToCreate { get; } = [];

    public List<CellModifierToDestroyData> CellModifiersToDestroy { get; } = [];

    public List<CellModifierToCreateData> CellModifiersToCreate { get; } = [];

    protected bool HasChanges =>
        CellsToDestroy.Count + CellsToUpdate.Count + CellsToUpdateAfterMove.Count + CellsToCreate.Count
        + CellModifiersToDestroy.Count + CellModifiersToCreate.Count > 0;

    protected void ClearChanges()
    {
        CellsToDestroy.Clear();
        CellsToUpdate.Clear();
        CellsToUpdateAfterMove.Clear();
        CellsToCreate.Clear();
        CellModifiersToDestroy.Clear();
        CellModifiersToCreate.Clear();
    }
}
