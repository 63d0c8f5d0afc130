/*
 * Random picks and dictionaries from any sequence. The picks copy the sequence to a list and leave
 * the drawing to ArrayExtensions.
 */
namespace TumbleNook.Game.Foundation;

public static class EnumerableExtensions
{
    public static T GetRandom<T>(this IEnumerable<T> sequence, IRandom random) =>
        ArrayExtensions.GetRandom([.. sequence], random);

    /// <summary>
    /// When duplicates are removed and count covers the whole sequence, the copy comes back in its
    /// own order, without a draw.
    /// </summary>
    public static IReadOnlyList<T> GetRandom<T>(this IEnumerable<T> sequence, IRandom random, int count, bool removeDuplicates) =>
        ArrayExtensions.GetRandom([.. sequence], random, count, removeDuplicates);

    /// <summary>Indexes a sequence; of several elements with one key, the last wins.</summary>
    public static Dictionary<TKey, T> ToDictionaryDistinct<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> keySelector)
        where TKey : notnull => sequence.ToDictionaryDistinct(keySelector, element => element);

    public static Dictionary<TKey, TValue> ToDictionaryDistinct<T, TKey, TValue>(
        this IEnumerable<T> sequence, Func<T, TKey> keySelector, Func<T, TValue> valueSelector)
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        // The indexer overwrites where Add would throw: keys a, b, a leave two entries, and a
        // holds the third element's value.
        foreach (var element in sequence)
            map[keySelector(element)] = valueSelector(element);

        return map;
    }
}
