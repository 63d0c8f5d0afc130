/*
 * Counts occurrences per kind in a dictionary; a kind never added reads as zero, so the first Add
 * stores 1 without a separate check.
 */
namespace TumbleNook.Game.Blast.Rules;

/// <summary>How often each kind of something has been seen.</summary>
internal sealed class Tally<T>
    where T : notnull
{
    private readonly Dictionary<T, int> _counts = [];

    public int this[T kind] => _counts.GetValueOrDefault(kind);

    public void Add(T kind) => _counts[kind] = this[kind] + 1;

    public void AddRange(IEnumerable<T> kinds)
    {
        foreach (var kind in kinds)
            Add(kind);
    }

    public void Clear() => _counts.Clear();
}
