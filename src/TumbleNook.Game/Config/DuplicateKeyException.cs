namespace TumbleNook.Game.Config;

/// <summary>
/// Two records of a strict index share a key. <see cref="Record"/> is the later one, so that its place can be told.
/// </summary>
public sealed class DuplicateKeyException(object key, object record)
    : ArgumentException($"An item with the same key has already been added. Key: {key}")
{
    public object Key => key;

    public object Record => record;
}
