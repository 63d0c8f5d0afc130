/*
 * Builds a random level as text and hands it to TestLevel. Next picks a size and holes, places
 * pieces that Decorate may cover with overlays and bubbles, then draws the rows and adds spawns
 * and portals. Choices come from the injected random, so adding or reordering draws changes the
 * level that the same random sequence gives.
 */
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Tests.Blast.Rules;

/// <summary>Levels that no designer would make: any shape, any portals, any piece under any overlay.</summary>
public sealed class RandomLevels(CellsDic pieces, IRandom random)
{
    private readonly CellType[] _kinds = [.. pieces.CellsInfo.Select(info => info.CellType)];

    public TestLevel Next()
    {
        var (width, height) = (random.Range(2, 10), random.Range(2, 11));
        var (holes, oddities) = (random.Between(0, 0.25f), random.Between(0, 0.5f));
        // ToList fixes the holes, as a lazy query would roll them again at each use. Square (0, 0)
        // is always kept, so the level is never all holes.
        var squares = Enumerable.Range(0, width * height)
            .Select(index => new CellCoordinates(index % width, index / width))
            .Where(square => square == default || !Chance(holes))
            .ToList();
        Dictionary<CellCoordinates, string> drawn = [];
        // The filter runs as the loop goes, so squares that a large piece has just covered are
        // skipped.
        foreach (var square in squares.Where(square => !drawn.ContainsKey(square)))
        {
            var kind = Chance(oddities) ? _kinds.GetRandom(random) : CellType.Random;
            var covered = pieces.Footprint(kind).Select(offset => square + offset).ToList();
            if (covered.TrueForAll(part => squares.Contains(part) && !drawn.ContainsKey(part)))
            {
                // The footprint includes the piece's own square, so its name must be written after
                // the plus signs.
                covered.ForEach(part => drawn[part] = "+");
                drawn[square] = Decorate(kind, oddities);
            }
        }

        // Rows are reversed because a layout starts with the top one; a square whose piece did not
        // fit becomes a dot.
        var rows = Enumerable.Range(0, height).Reverse().Select(y => Enumerable.Range(0, width)
            .Select(x => drawn.GetValueOrDefault(new(x, y), squares.Contains(new(x, y)) ? "." : "#")));
        return new TestLevel(string.Join('\n', rows.Select(row => string.Join(' ', row))))
        {
            Turns = random.Range(5, 30),
            Goals = [.. Enum.GetValues<LevelGoalType>().Skip(1).Select(goal => new LevelGoalData(goal, 10_000))],
            Spawns = [.. Spawns()],
            Portals = [.. Portals(squares)],
        };
    }

    private string Decorate(CellType kind, float oddities) =>
        kind
        + (Chance(oddities / 2) ? $"/{pieces.ModifiersInfo.GetRandom(random).ModifierType}{random.Range(1, 3)}" : "")
        + (Chance(oddities / 3) ? "@" : "");

    private IEnumerable<CellType> Spawns()
    {
        var colours = Enumerable.Range((int)CellType.Red, random.Range(2, 7)).Select(colour => (CellType)colour).ToList();
        var small = _kinds.Where(kind => pieces.Footprint(kind).Count() == 1);
        var others = small.GetRandom(random, random.Range(0, 3), removeDuplicates: true);
        // Listing colours three times lets them outnumber the rest: 4 colours and 2 others make 12
        // entries against 2.
        return [.. colours, .. colours, .. colours, .. others];
    }

    private IEnumerable<PortalInfo> Portals(List<CellCoordinates> squares)
    {
        var count = random.Range(0, 4);
        // The two draws are separate, so one square may be both an entrance and an exit.
        var (entrances, exits) = (squares.GetRandom(random, count, true), squares.GetRandom(random, count, true));
        return entrances.Zip(exits, (entrance, exit) => new PortalInfo(entrance, exit));
    }

    private bool Chance(float probability) => random.Unit() < probability;
}
