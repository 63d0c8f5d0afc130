namespace TumbleNook.Engine.Localization;

/// <summary>Gives "{[NAME]}" a value in any text.</summary>
public interface ILocalizationParamsProvider
{
    /// <summary>None for a name that it does not know.</summary>
    string? GetParameterValue(string name);
}
