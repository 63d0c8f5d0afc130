using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Blast.Rules.Behaviours;

/// <summary>What every rule may ask about the board it runs on.</summary>
public sealed record BoardServices(BlastModel Model, GameDictionary Dictionary, CellsHelper CellsHelper, IRandom Random)
{
    public CellsDic CellsDic => Dictionary.CellsDic;

    /// <summary>The squares whose cell passes the test, in board order.</summary>
    public List<CellCoordinates> FindCells(Func<CellCoordinates, CellModel, bool> test)
    {
        List<CellCoordinates> found = [];
        foreach (var position in Model.Positions)
        {
            if (test(position, Model.GetCellModel(position)))
                found.Add(position);
        }

        return found;
    }

    /// <summary>Up to <paramref name="count"/> of the squares whose cell passes the test, chosen at random.</summary>
    public IEnumerable<CellCoordinates> PickCells(int count, Func<CellCoordinates, CellModel, bool> test)
    {
        var candidates = FindCells(test);
        candidates.Shuffle(Random);
        return candidates.Take(count);
    }
}
