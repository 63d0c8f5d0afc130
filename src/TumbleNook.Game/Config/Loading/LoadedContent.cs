using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

/// <summary>The configuration together with the place where each of its values was written.</summary>
public sealed class LoadedContent(GameDictionary config, ContentIndex index)
{
    public GameDictionary Config => config;

    public IEnumerable<Found<T>> All<T>() => index.All<T>();

    /// <summary>
    /// Where a value was written. A record held by value is not itself remembered, so the last place that holds an equal one
    /// stands for it.
    /// </summary>
    public ContentNode? PlaceOf(object value) =>
        All<object>().Where(found => found.Value.Equals(value)).Select(found => found.Node).LastOrDefault();

    /// <summary>The one value of a type, such as a dictionary.</summary>
    public Found<T> The<T>() => All<T>().Single();
}
