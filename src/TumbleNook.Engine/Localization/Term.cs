namespace TumbleNook.Engine.Localization;

/// <summary>The key of a text in the language tables. The default value names nothing.</summary>
public readonly record struct Term(string Key)
{
    public bool IsNone => string.IsNullOrEmpty(Key);

    public override string ToString() => Key ?? "";
}
