/*
 * Keeps four tallies for the running level, fed by BlastController's events. The constructor
 * subscribes and Dispose unsubscribes. GameStartedEvent wipes the counts of the previous level, so
 * whatever should count for the new one has to be announced with it or after it, as Start does
 * with the event boosters and the layout.
 */
namespace TumbleNook.Game.Blast.Rules;

/// <summary>Counts what was destroyed, spawned and used in the running level.</summary>
public sealed class BlastEventObserver : IDisposable
{
    private readonly BlastController _controller;
    private readonly Tally<CellType> _destroyed = new();
    private readonly Tally<CellType> _spawned = new();
    private readonly Tally<BoosterType> _boosters = new();
    private readonly Tally<ConsumableType> _consumables = new();

    public BlastEventObserver(BlastController controller)
    {
        _controller = controller;
        controller.NewActionEvent += OnActionEvent;
        controller.ConsumableUsedEvent += _consumables.Add;
        controller.GameStartedEvent += AddStartBoosters;
        controller.PlacedBoostersEvent += _spawned.AddRange;
    }

    public int GetDestroyesCellsCount(CellType type) => _destroyed[type];

    public int GetSpawnedCellsCount(CellType type) => _spawned[type];

    public int GetUsedBoostersCount(BoosterType type) => _boosters[type];

    public int GetUsedConsumableCount(ConsumableType type) => _consumables[type];

    public void Clear()
    {
        _destroyed.Clear();
        _spawned.Clear();
        _boosters.Clear();
        _consumables.Clear();
    }

    public void Dispose()
    {
        // Removal works because delegates over the same method and the same instance compare
        // equal, so the tallies are cleared in place and never replaced.
        _controller.NewActionEvent -= OnActionEvent;
        _controller.ConsumableUsedEvent -= _consumables.Add;
        _controller.GameStartedEvent -= AddStartBoosters;
        _controller.PlacedBoostersEvent -= _spawned.AddRange;
    }

    private void AddStartBoosters(BlastType blastType, IReadOnlyCollection<BoosterType> boosters)
    {
        // Clearing comes first, or the start boosters added below would be wiped too.
        Clear();
        _boosters.AddRange(boosters);
    }

    private void OnActionEvent(IBlastAction action)
    {
        switch (action)
        {
            case BlastActionSpawnCells spawn:
                _spawned.AddRange(spawn.Cells.Select(cell => cell.CellModel.CellType));
                break;
            case BlastActionDestroyCells destroy:
                _destroyed.AddRange(destroy.Cells.Select(cell => cell.CellModel.CellType));
                break;

            // The pieces of a booster have been counted when they were announced.
            case BlastActionPlaceBooster { FromRainbowCharge: true }:
                // ApplyRainbowCharge places this piece without a PlacedBoostersEvent, so it has to
                // be counted here.
                _spawned.Add(CellType.Rainbow);
                break;
        }
    }
}
