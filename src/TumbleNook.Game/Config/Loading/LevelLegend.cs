/*
 * Translates the symbols of a level's picture into squares. The table starts with the built-in
 * symbols, and the constructor adds the level's own entries, each parsed by ReadSquare from words
 * in a fixed order. LevelGrid then looks symbols up through TryGet. A bad entry throws while the
 * legend is being built, even if the picture does not use its symbol.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

/// <summary>What one symbol of a level's picture puts on its position.</summary>
internal readonly record struct Square(
    CellType Cell,
    int State = 0,
    ModifierType Modifier = default,
    int ModifierState = 0,
    CellModifierType CellModifier = default);

/// <summary>The symbols that every level knows, and a level's own.</summary>
internal sealed class LevelLegend
{
    /// <summary>
    /// Marks a hole in the picture. It is kept out of the table, and a legend may not define it,
    /// because LevelGrid skips it before any lookup.
    /// </summary>
    public const char NoPosition = '#';

    /// <summary>The board draws one of the cell's start states in place of this.</summary>
    public const int AnyStartState = -1;

    private readonly CellsDic _cells;

    private readonly Dictionary<char, Square> _squares = new()
    {
        ['.'] = new(CellType.Random, AnyStartState),
        ['_'] = new(CellType.Missing),
        ['R'] = new(CellType.Red),
        ['G'] = new(CellType.Green),
        ['B'] = new(CellType.Blue),
        ['Y'] = new(CellType.Yellow),
        ['P'] = new(CellType.Purple),
        ['O'] = new(CellType.Orange),
        ['|'] = new(CellType.RocketSingle, State: 0),
        ['-'] = new(CellType.RocketSingle, State: 1),
        ['*'] = new(CellType.BombSmall),
        ['@'] = new(CellType.Rainbow),
    };

    /// <summary>
    /// A null legend leaves just the built-in symbols. _cells must be set before the loop, since
    /// ReadSquare uses it.
    /// </summary>
    public LevelLegend(ContentNode? legend, CellsDic cells)
    {
        _cells = cells;
        if (legend is { Kind: not ContentKind.Object })
            throw legend.Expected("an object of symbols");

        foreach (var entry in legend?.Children ?? [])
        {
            // A space is refused because LevelGrid strips spaces from the rows. TryAdd fails on a
            // built-in or repeated symbol, so no entry can replace an earlier one.
            if (entry.Key is not [var symbol] || symbol is ' ' or NoPosition || !_squares.TryAdd(symbol, ReadSquare(entry)))
                throw entry.Error($"a symbol must be one character that is not built in, which \"{entry.Key}\" is not");
        }
    }

    public bool TryGet(char symbol, out Square square) => _squares.TryGetValue(symbol, out square);

    /// <summary>Reads words like "Crate:2 Ice Bubble": a cell, an overlay and a bubble, any of which may be left out.</summary>
    private Square ReadSquare(ContentNode entry)
    {
        var words = new Queue<string[]>(
            entry.AsText().Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':', 2)));
        // Each Take consumes the front word only if it names a value of its enum. For "Ice" alone
        // the cell falls back to Random, the next call takes the word, and the result is an
        // any-state Random cell under one layer of ice.
        var (cell, state) = Take<CellType>() ?? (CellType.Random, null);
        var (modifier, layers) = Take<ModifierType>() ?? default;
        var (cellModifier, _) = Take<CellModifierType>() ?? default;
        if (words.TryPeek(out var stray))
            throw entry.Word(stray[0]).Expected("a CellType, a ModifierType and Bubble, in this order");
        if (cell is not (CellType.Random or CellType.Missing) && !_cells.HasCellInfo(cell))
            throw entry.Error($"{cell} cannot be placed: it has no description");

        var hasLayers = modifier is ModifierType.Chain or ModifierType.Ice or ModifierType.Chameleon;
        // A missing number is null, and null < 1 is false, so "Ice" passes here and gets 1 layer
        // below, while "Ice:0" is refused.
        if (hasLayers && layers < 1)
            throw entry.Error($"{modifier} needs a state of 1 or more, or it never breaks");
        return new(cell, state ?? UsualState(cell), modifier, layers ?? (hasLayers ? 1 : 0), cellModifier);

        (T Type, int? State)? Take<T>()
            where T : struct, Enum
        {
            if (!words.TryPeek(out var word) || !Enum.IsDefined(typeof(T), word[0]))
                return null;
            words.Dequeue();
            return (Enum.Parse<T>(word[0]), word is [_, var number] ? entry.Word(number).AsInt() : null);
        }
    }

    /// <summary>
    /// GetCellInfo is reached only for cells that passed the HasCellInfo test in ReadSquare. A
    /// single start state is fixed at once; several leave the choice to the board.
    /// </summary>
    private int UsualState(CellType cell) => cell switch
    {
        CellType.Missing => 0,
        CellType.Random => AnyStartState,
        _ => _cells.GetCellInfo(cell).StartStates switch
        {
            [] => 0,
            [var only] => only,
            _ => AnyStartState,
        },
    };
}
