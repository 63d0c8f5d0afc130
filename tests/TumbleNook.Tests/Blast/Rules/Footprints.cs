using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tests.Blast.Rules;

public static class Footprints
{
    /// <summary>The offsets of the squares that such a piece covers, its anchor first.</summary>
    public static IEnumerable<CellCoordinates> Footprint(this CellsDic pieces, CellType type)
    {
        var info = pieces.HasCellInfo(type) ? pieces.GetCellInfo(type) : new CellInfo();
        return Enumerable.Range(0, info.Width * info.Height)
            .Select(index => new CellCoordinates(index % info.Width, index / info.Width));
    }
}
