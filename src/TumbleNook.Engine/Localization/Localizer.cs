using System.Text.RegularExpressions;

namespace TumbleNook.Engine.Localization;

/// <summary>Turns terms into texts of the current language, falling back on English.</summary>
public sealed partial class Localizer(string contentFolder, Action<Exception> report)
{
    public const string Fallback = "en";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _tables = [];
    private readonly List<ILocalizationParamsProvider> _providers = [];

    /// <summary>Shown texts must be made again.</summary>
    public event Action? Changed;

    public static IReadOnlyList<string> Languages { get; } = [Fallback, "de", "ru"];

    /// <summary>A two-letter code. One that has no table selects English.</summary>
    public string Language
    {
        get;
        set
        {
            field = Languages.Contains(value) ? value : Fallback;
            Refresh();
        }
    } = Fallback;

    /// <summary>Providers are asked in the order they were added, and the first that knows the name wins.</summary>
    public void AddProvider(ILocalizationParamsProvider provider)
    {
        if (!_providers.Contains(provider))
            _providers.Add(provider);
    }

    public void RemoveProvider(ILocalizationParamsProvider provider) => _providers.Remove(provider);

    /// <summary>Tells shown texts that a provider's values have changed.</summary>
    public void Refresh() => Changed?.Invoke();

    /// <summary>An unknown term is reported and shown as its key. A literal is never searched for parameters.</summary>
    public string Get(Phrase phrase)
    {
        if (phrase.Term.IsNone)
            return phrase.Literal ?? "";
        var key = phrase.Term.Key;
        if (Table(Language).TryGetValue(key, out var text) || Table(Fallback).TryGetValue(key, out text))
            return text.Contains('{') ? Fill(text, phrase.Parameters) : text;
        report(new ContentException($"text/{Fallback}.txt", "", $"the term \"{key}\" is missing"));
        return key;
    }

    [GeneratedRegex(@"\{\[(?<name>[^\]]+)\]\}|\{(?<name>\d)\}")]
    private static partial Regex Parameter();

    private string Fill(string text, PhraseParameter? own) =>
        Parameter().Replace(text, match => ValueOf(match.Groups["name"].Value, own) ?? match.Value);

    private string? ValueOf(string name, PhraseParameter? own)
    {
        for (; own != null; own = own.Next)
        {
            if (own.Name == name)
                return Get(own.Value);
        }

        return _providers.Select(provider => provider.GetParameterValue(name)).FirstOrDefault(value => value != null);
    }

    private IReadOnlyDictionary<string, string> Table(string language)
    {
        if (!_tables.TryGetValue(language, out var table))
            _tables[language] = table = TextTable.Read(contentFolder, language);
        return table;
    }
}
