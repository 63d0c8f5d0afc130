/*
 * Keeps a tally fed by two controller events. A game start clears it and counts the board as it
 * then stands, and later actions add the pieces they bring, so GetSpawnNum covers the time since
 * the latest start.
 */
namespace TumbleNook.Game.Blast.Rules;

/// <summary>Counts the special pieces that have appeared on the board in the running level.</summary>
public sealed class CellSpawnAnalyticsHelper
{
    private readonly Tally<CellType> _spawned = new();

    public CellSpawnAnalyticsHelper(BlastController controller, BlastModel model)
    {
        controller.GameStartedEvent += (_, _) =>
        {
            _spawned.Clear();
            Count(model.Cells.Values);
        };
        controller.NewActionEvent += OnActionEvent;
    }

    public static IReadOnlyList<CellType> TrackableCells { get; } =
        [CellType.BombSmall, CellType.BombLarge, CellType.RocketSingle, CellType.RocketTriple, CellType.Rainbow];

    public int GetSpawnNum(CellType type) => _spawned[type];

    private void OnActionEvent(IBlastAction action)
    {
        switch (action)
        {
            case BlastActionSpawnCells spawn:
                Count(spawn.Cells.Select(cell => cell.CellModel));
                break;
            // Among placed boosters only a rainbow counts; a placed bomb or rocket matches no case
            // and leaves the tally unchanged.
            case BlastActionPlaceBooster { CellModel.CellType: CellType.Rainbow }:
                _spawned.Add(CellType.Rainbow);
                break;
        }
    }

    private void Count(IEnumerable<CellModel> cells) =>
        _spawned.AddRange(cells.Select(cell => cell.CellType).Where(TrackableCells.Contains));
}
