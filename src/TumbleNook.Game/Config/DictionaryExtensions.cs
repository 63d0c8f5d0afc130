namespace TumbleNook.Game.Config;

public static class DictionaryExtensions
{
    public static TValue GetOrThrow<TKey, TValue>(
        this Dictionary<TKey, TValue> map, TKey key, string dictionaryName, string itemType)
        where TKey : notnull =>
        map.TryGetValue(key, out var value) ? value : throw new GameDictionaryException($"{key}", dictionaryName, itemType);

    public static T GetOrThrow<T>(this IReadOnlyList<T> list, int index, string dictionaryName, string itemType) =>
        index >= 0 && index < list.Count ? list[index] : throw new GameDictionaryException($"{index}", dictionaryName, itemType);
}
