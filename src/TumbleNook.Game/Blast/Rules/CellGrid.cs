/*
 * Stores a board as two flat arrays, one of cells and one of presence flags, plus a list of the
 * present squares in the order they were first set. Reset fixes the size and must come before Set.
 * A square joins the board at its first Set and stays until the next Reset, so writing a Missing
 * cell empties it without removing it.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace TumbleNook.Game.Blast.Rules;

/// <summary>
/// The squares of a board and their cells. A hole in the level's shape is absent; squares keep the order they came in.
/// </summary>
internal sealed class CellGrid : IReadOnlyDictionary<CellCoordinates, CellModel>
{
    private readonly List<CellCoordinates> _positions = [];
    private CellModel[] _cells = [];
    private bool[] _present = [];
    private int _width;
    private int _height;

    public int Count => _positions.Count;

    /// <summary>
    /// A view over the list itself: setting a square already present is fine while it is in use,
    /// but adding a new one may leave it stale.
    /// </summary>
    public ReadOnlySpan<CellCoordinates> Positions => CollectionsMarshal.AsSpan(_positions);

    public IEnumerable<CellCoordinates> Keys => _positions;

    public IEnumerable<CellModel> Values => _positions.Select(position => this[position]);

    public CellModel this[CellCoordinates position] => ContainsKey(position) ? _cells[IndexOf(position)] : ThrowAbsent(position);

    public void Reset(int width, int height)
    {
        (_width, _height) = (width, height);
        _cells = new CellModel[width * height];
        _present = new bool[width * height];
        _positions.Clear();
    }

    public void Set(CellCoordinates position, CellModel cell)
    {
        // Without this check a position off the side could land on another row: at width 5, (5, 0)
        // has the same index as (0, 1).
        if (!position.IsInside(_width, _height))
            ThrowAbsent(position);

        var index = IndexOf(position);
        // Only the first write lists the square, which keeps positions unique and lets cells be
        // overwritten during enumeration.
        if (!_present[index])
        {
            _present[index] = true;
            _positions.Add(position);
        }

        _cells[index] = cell;
    }

    public bool ContainsKey(CellCoordinates position) => position.IsInside(_width, _height) && _present[IndexOf(position)];

    public bool TryGetValue(CellCoordinates position, out CellModel cell)
    {
        var found = ContainsKey(position);
        cell = found ? _cells[IndexOf(position)] : default;
        return found;
    }

    public IEnumerator<KeyValuePair<CellCoordinates, CellModel>> GetEnumerator() =>
        _positions.Select(position => KeyValuePair.Create(position, this[position])).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static CellModel ThrowAbsent(CellCoordinates position) =>
        throw new KeyNotFoundException($"{position} is not on the board.");

    /// <summary>
    /// Row by row from the bottom: at width 5, (2, 3) gives 2 + 3 * 5 = 17.
    /// </summary>
    private int IndexOf(CellCoordinates position) => position.X + position.Y * _width;
}
