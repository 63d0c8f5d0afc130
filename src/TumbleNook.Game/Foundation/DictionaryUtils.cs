namespace TumbleNook.Game.Foundation;

/// <summary>Adding entries written as pairs. A key that is already present throws.</summary>
public static class DictionaryUtils
{
    public static void Add<TKey, TValue>(this IDictionary<TKey, TValue> map, (TKey Key, TValue Value) entry) =>
        map.Add(entry.Key, entry.Value);

    public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> map, IEnumerable<(TKey, TValue)> values)
    {
        foreach (var entry in values)
            map.Add(entry);
    }
}
