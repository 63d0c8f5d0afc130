/*
 * Reduces a level to the set of things a player must have learnt to play it. CellsIn gathers the
 * cells, NameOf maps each to a name or to nothing, and the private Of joins those names with
 * overlays, bubbles and portals. In gives what a level contains, TaughtIn what its tutorial points
 * at, and MetIn both together; LevelsDic compares such sets to choose bonus levels. Two mechanics
 * are equal when their names are, so the naming rules decide what counts as already learnt.
 */
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Config.Board;

/// <summary>Something on the board that a player has to learn once. Pieces that differ only in colour or lives are one.</summary>
public readonly record struct Mechanic(string Name)
{
    private static readonly Mechanic Portal = new("Portal");

    /// <summary>
    /// The enum's names from Red to Orange, used by NameOf as suffixes; a colour declared outside
    /// that range would not be recognised.
    /// </summary>
    private static readonly string[] Colours =
        [.. Enum.GetValues<CellType>().Where(cell => cell is >= CellType.Red and <= CellType.Orange).Select(cell => $"{cell}")];

    /// <summary>
    /// Takes in every spawn list, whatever its restrictions, so the result does not depend on the
    /// player. Repeats stay in and are removed later by Of.
    /// </summary>
    public static IEnumerable<CellType> CellsIn(LevelInfo level) =>
        level.Cells.Concat(level.SpawnableCellsData.SelectMany(list => list.SpawnableCells).Select(cell => cell.CellType));

    public static IEnumerable<Mechanic> In(LevelInfo level) =>
        Of(CellsIn(level), level.Modifiers, level.CellModifiers, level.PortalsInfo.Length > 0);

    /// <summary>What the level's tutorial lifts out of the dark.</summary>
    public static IEnumerable<Mechanic> TaughtIn(LevelInfo level) => level.TutorialSteps
        .Where(step => step.MessageType != TutorialMessageType.None)
        .SelectMany(step => Of(
            step.HighlightCellsByType,
            step.HighlightCellsByModifier,
            step.HighlightCellsByCellModifier,
            level.PortalsInfo.Any(portal => Highlights(step, portal.TopEnter) && Highlights(step, portal.BottomExit))));

    /// <summary>What a player who has won the level has met there, and so has been taught.</summary>
    public static IEnumerable<Mechanic> MetIn(LevelInfo level) => In(level).Union(TaughtIn(level));

    /// <summary>
    /// For callers that have cells alone; the named argument leads to the private overload.
    /// </summary>
    public static IEnumerable<Mechanic> Of(IEnumerable<CellType> cells) => Of(cells, [], [], portals: false);

    /// <summary>
    /// Gives the bare name in place of the text a record would generate.
    /// </summary>
    public override string ToString() => Name;

    /// <summary>
    /// TaughtIn asks this for both ends of a portal with the same step, so lighting the entrance in
    /// one step and the exit in another does not teach portals.
    /// </summary>
    private static bool Highlights(BlastTutorialStep step, CellCoordinates square) =>
        step.HighlightCellsByCoordinates.Any(highlight => highlight.Coordinates == square);

    /// <summary>
    /// Null names are dropped by OfType, and None marks an empty square in the other two arrays.
    /// However many portals there are, they add a single entry.
    /// </summary>
    private static IEnumerable<Mechanic> Of(
        IEnumerable<CellType> cells, ModifierType[] overlays, CellModifierType[] bubbles, bool portals) => cells
        .Select(NameOf)
        .OfType<string>()
        .Concat(overlays.Where(overlay => overlay != ModifierType.None).Select(overlay => $"{overlay}"))
        .Concat(bubbles.Where(bubble => bubble != CellModifierType.None).Select(bubble => $"{bubble}"))
        .Select(name => new Mechanic(name))
        .Concat(portals ? [Portal] : [])
        .Distinct();

    /// <summary>
    /// Null means there is nothing to learn. The first arm compares enum values, so the order of
    /// CellType matters. A name ending in a colour loses that ending: a prefix followed by Red
    /// becomes "coloured " and the prefix, the same as for any other colour. LongerBlue is kept
    /// whole despite its ending.
    /// </summary>
    private static string? NameOf(CellType cell) => cell switch
    {
        <= CellType.Orange or CellType.Random or CellType.MultiBlockPart => null,
        CellType.CrateTriple => NameOf(CellType.CrateDouble),
        CellType.TripleFood => NameOf(CellType.DoubleFood),
        _ => Array.Find(Colours, $"{cell}".EndsWith) is { } colour && cell != CellType.LongerBlue
            ? $"coloured {$"{cell}"[..^colour.Length]}"
            : $"{cell}",
    };
}
