namespace TumbleNook.Game.Blast.Rules;

/// <summary>
/// The ends of the board's columns. A portal joins two stretches into one column, and cuts the columns it sits in.
/// </summary>
public static class CoordinatesCalculator
{
    /// <summary>The squares on which falling pieces come to rest.</summary>
    public static List<CellCoordinates> GetBottomEndCoordinates(BlastModel model)
    {
        var portals = model.LevelInfo.PortalsInfo;
        var belowBoard = Enumerable.Range(0, model.LevelInfo.Width).Select(x => new CellCoordinates(x, -1));
        var exits = portals.Select(portal => portal.BottomExit);
        var ends = FirstSquares(model, belowBoard.Concat(exits), CellCoordinates.NeighborTop);
        return [.. ends.Except(portals.Select(portal => portal.TopEnter))];
    }

    /// <summary>The squares on which rising pieces come to rest.</summary>
    public static List<CellCoordinates> GetTopEndCoordinates(BlastModel model)
    {
        var portals = model.LevelInfo.PortalsInfo;
        var underEntrances = FirstSquares(model, portals.Select(portal => portal.TopEnter), CellCoordinates.NeighborBottom);
        return [.. HighestSquares(model).Concat(underEntrances).Except(portals.Select(portal => portal.BottomExit))];
    }

    /// <summary>The squares through which new pieces enter.</summary>
    public static List<CellCoordinates> GetRefillCoordinates(BlastModel model) =>
        [.. HighestSquares(model).Except(model.LevelInfo.PortalsInfo.Select(portal => portal.BottomExit))];

    private static IEnumerable<CellCoordinates> HighestSquares(BlastModel model)
    {
        var aboveBoard = Enumerable.Range(0, model.LevelInfo.Width).Select(x => new CellCoordinates(x, model.LevelInfo.Height));
        return FirstSquares(model, aboveBoard, CellCoordinates.NeighborBottom);
    }

    private static IEnumerable<CellCoordinates> FirstSquares(
        BlastModel model, IEnumerable<CellCoordinates> origins, CellCoordinates step)
    {
        foreach (var origin in origins)
        {
            for (var position = origin + step; model.LevelInfo.IsInside(position); position += step)
            {
                if (model.ContainsCell(position))
                {
                    yield return position;
                    break;
                }
            }
        }
    }
}
