/*
 * Turns a drawn layout into the LevelInfo a board starts from, and cells back into the same
 * notation. ToLevelInfo splits the text into squares, sizes the arrays and has Write parse each
 * square into them. Name goes the other way, so that tests can compare a board with a drawing, and
 * both directions share ShortNames.
 */
using System.Text.RegularExpressions;
using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Blast.Rules.Behaviours;

namespace TumbleNook.Tests.Blast.Rules;

/// <summary>
/// A level drawn as text, top row first. A square is a piece (a short name below, or a cell type), then optionally its state,
/// <c>/Overlay</c> with its layers, and <c>@</c> for a bubble: <c>Crate3</c>, <c>R/Ice2@</c>. <c>#</c> is a hole and
/// <c>+</c> is covered by a large piece. Unless a test says otherwise, only orange drops in.
/// </summary>
public sealed partial record TestLevel(string Layout)
{
    /// <summary>
    /// Write looks up by name and Name by value, so each value must be unique; the state is what
    /// tells the two rockets apart.
    /// </summary>
    private static readonly Dictionary<string, CellModel> ShortNames = new()
    {
        ["."] = CellModel.Missing,
        ["+"] = new(CellType.MultiBlockPart),
        ["?"] = new(CellType.Random),
        ["R"] = new(CellType.Red),
        ["G"] = new(CellType.Green),
        ["B"] = new(CellType.Blue),
        ["Y"] = new(CellType.Yellow),
        ["P"] = new(CellType.Purple),
        ["O"] = new(CellType.Orange),
        ["b"] = new(CellType.BombSmall),
        ["|"] = new(CellType.RocketSingle, BaseRocketBehaviour.StateVertical),
        ["-"] = new(CellType.RocketSingle, BaseRocketBehaviour.StateHorizontal),
        ["*"] = new(CellType.Rainbow),
    };

    public int Turns { get; init; } = 99;

    /// <summary>
    /// Out of reach while only orange drops in, so a test does not win the level by accident.
    /// </summary>
    public LevelGoalData[] Goals { get; init; } = [new(LevelGoalType.Purple, 999)];

    public CellType[] Spawns { get; init; } = [CellType.Orange];

    public LevelSpawnableCellsData[] LaterSpawnLists { get; init; } = [];

    public PortalInfo[] Portals { get; init; } = [];

    public BlastTutorialStep[] Tutorial { get; init; } = [];

    /// <summary>
    /// Runs of spaces count as one, so layouts can be aligned in columns.
    /// </summary>
    public static string[][] Split(string layout) =>
        [.. layout.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

    /// <summary>A cell as a layout would show it, but for the state of a piece that is named in full.</summary>
    public static string Name(CellModel cell)
    {
        // The overlay and all states but a single rocket's are dropped before the lookup, so
        // Crate2 reads Crate and G/Ice2 reads G/Ice.
        var bare = new CellModel(cell.CellType, cell.CellType == CellType.RocketSingle ? cell.State : 0);
        var piece = ShortNames.FirstOrDefault(name => name.Value == bare).Key ?? cell.CellType.ToString();
        return cell.HasModifier ? $"{piece}/{cell.ModifierType}" : piece;
    }

    public LevelInfo ToLevelInfo(CellsDic? pieces = null)
    {
        var rows = Split(Layout);
        var level = new LevelInfo
        {
            Width = rows[0].Length,
            Height = rows.Length,
            TurnLimit = Turns,
            Goals = Goals,
            PortalsInfo = Portals,
            TutorialSteps = Tutorial,
            SpawnableCellsData =
                [new() { SpawnableCells = [.. Spawns.Select(type => new SpawnableCellData(type, 1))] }, .. LaterSpawnLists],
        };
        // The arrays must exist before Write fills them. Width comes from the top row, so no other
        // row may be shorter.
        level.CreateArrays(level.Width, level.Height);
        // y counts from the bottom, so y 0 reads the last line.
        for (var y = 0; y < level.Height; y++)
        {
            for (var x = 0; x < level.Width; x++)
                Write(level, x, y, rows[^(y + 1)][x], pieces ?? TestPieces.Dictionary.CellsDic);
        }

        return level;
    }

    private static void Write(LevelInfo level, int x, int y, string square, CellsDic pieces)
    {
        var index = level.IndexOf(x, y);
        level.Geometry[index] = square != "#";
        // A covered square is left alone, since the large piece's own Write fills it in.
        if (square is "#" or "+")
            return;

        // R/Ice2@ gives R, no state, Ice and 2. Text that does not fit the pattern gives an empty
        // name, on which Enum.Parse throws.
        var parts = Square().Match(square).Groups;
        var (name, state, overlay, layers) = (parts[1].Value, parts[2].Value, parts[3].Value, parts[4].Value);
        // Short names carry a fixed state, while full names get RandomState; digits in the layout
        // replace either, so Crate3 is stored with 3.
        var cell = ShortNames.TryGetValue(name, out var known)
            ? known
            : new(Enum.Parse<CellType>(name), CellGenerator.RandomState);
        level.Cells[index] = cell.CellType;
        level.States[index] = state == "" ? cell.State : int.Parse(state);
        level.Modifiers[index] = overlay == "" ? ModifierType.None : Enum.Parse<ModifierType>(overlay);
        // An overlay written without a number has one layer.
        level.ModifierStates[index] = overlay == "" ? 0 : layers == "" ? 1 : int.Parse(layers);
        level.CellModifiers[index] = square.EndsWith('@') ? CellModifierType.Bubble : CellModifierType.None;
        // The first footprint entry is the piece's own square, already written; the rest become
        // parts whose state encodes their offset from it.
        foreach (var (dx, dy) in pieces.Footprint(cell.CellType).Skip(1))
        {
            level.Cells[level.IndexOf(x + dx, y + dy)] = CellType.MultiBlockPart;
            level.States[level.IndexOf(x + dx, y + dy)] = MultiBlockCellUtils.OffsetToState(dx, dy);
        }
    }

    /// <summary>
    /// Names hold no digits, so the first digit begins the state.
    /// </summary>
    [GeneratedRegex(@"^([^\d/@]+)(\d*)(?:/([A-Za-z]+)(\d*))?@?$")]
    private static partial Regex Square();
}
