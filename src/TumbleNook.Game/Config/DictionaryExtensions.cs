/*
 * Builds and reads the config indexes so that bad content fails with a message saying what was
 * wrong: a repeated key throws while the index is built, and a missing key or index throws with
 * the name of the dictionary and the kind of item sought.
 */
namespace TumbleNook.Game.Config;

public static class DictionaryExtensions
{
    /// <summary>Indexes records whose keys must differ.</summary>
    /// <exception cref="DuplicateKeyException">Two records share a key; it names the later one.</exception>
    public static Dictionary<TKey, T> ToStrictDictionary<T, TKey>(this IEnumerable<T> records, Func<T, TKey> keySelector)
        where TKey : notnull
        where T : notnull => records.ToStrictDictionary(keySelector, record => record);

    /// <inheritdoc cref="ToStrictDictionary{T, TKey}(IEnumerable{T}, Func{T, TKey})"/>
    public static Dictionary<TKey, TValue> ToStrictDictionary<T, TKey, TValue>(
        this IEnumerable<T> records, Func<T, TKey> keySelector, Func<T, TValue> valueSelector)
        where TKey : notnull
        where T : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var record in records)
        {
            // The key selector runs again for the record that fails, so it should give the same
            // key each time and have no side effects.
            if (!map.TryAdd(keySelector(record), valueSelector(record)))
                throw new DuplicateKeyException(keySelector(record), record);
        }

        return map;
    }

    public static TValue GetOrThrow<TKey, TValue>(
        this Dictionary<TKey, TValue> map, TKey key, string dictionaryName, string itemType)
        where TKey : notnull =>
        map.TryGetValue(key, out var value) ? value : throw new GameDictionaryException($"{key}", dictionaryName, itemType);

    /// <summary>
    /// Negative indexes are refused too: LevelsDic passes level number minus one, so level 0
    /// arrives as −1 and the message shows −1, not 0.
    /// </summary>
    public static T GetOrThrow<T>(this IReadOnlyList<T> list, int index, string dictionaryName, string itemType) =>
        index >= 0 && index < list.Count ? list[index] : throw new GameDictionaryException($"{index}", dictionaryName, itemType);
}
