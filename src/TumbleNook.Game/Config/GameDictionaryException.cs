namespace TumbleNook.Game.Config;

/// <summary>A configuration lookup missed.</summary>
public sealed class GameDictionaryException(string key, string dictionaryName, string itemType)
    : Exception($"{itemType} \"{key}\" was not found in {dictionaryName} dictionary.");
