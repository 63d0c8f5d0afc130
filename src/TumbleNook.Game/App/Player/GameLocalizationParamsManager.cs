using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.App.Player;

public delegate void ParameterChanged(string name, string? oldValue, string? newValue);

/// <summary>
/// The names the player has typed, for themselves and for the cast. Every translated text can use them as parameters.
/// </summary>
public sealed class GameLocalizationParamsManager : ISavable, ILocalizationParamsProvider
{
    private readonly Dictionary<string, string> _localization = [];
    private readonly Localizer _localizer;

    public GameLocalizationParamsManager(Localizer localizer)
    {
        _localizer = localizer;
        localizer.AddProvider(this);
    }

    public event ParameterChanged? ParameterChangedEvent;

    public event Action? NeedToSaveEvent;

    /// <summary>What the texts show: the typed value, or else the texts' default for that name.</summary>
    public string? GetParameterValue(string name) =>
        GetTypedValue(name) ?? (name == UserManager.NickParameter ? _localizer.Get(Terms.Names.Player) : null);

    /// <summary>The value that the player typed, or nothing when none was typed.</summary>
    public string? GetTypedValue(string name) =>
        _localization.TryGetValue(name, out var value) && IsTyped(name, value) ? value : null;

    /// <summary>
    /// Whether a stored value is one a player could have typed. A blank is not, and nor is the parameter's own name, which
    /// older games stored when a story was played through without the player.
    /// </summary>
    public static bool IsTyped(string name, string? value) => !string.IsNullOrWhiteSpace(value) && value != name;

    public void SetParameterValue(string name, string value)
    {
        var oldValue = _localization.GetValueOrDefault(name);
        _localization[name] = value;
        _localizer.Refresh();
        NeedToSaveEvent?.Invoke();
        ParameterChangedEvent?.Invoke(name, oldValue, value);
    }

    public string GetNpcCurrentNick(NpcInfo npcInfo)
    {
        var nick = string.IsNullOrWhiteSpace(npcInfo.NickLocalizationKey) ? null : GetTypedValue(npcInfo.NickLocalizationKey);
        return nick ?? _localizer.Get(npcInfo.Name);
    }

    public void Load(SaveModel saveModel)
    {
        _localization.Clear();
        foreach (var parameter in saveModel.Localization.Localizations)
            _localization[parameter.Key] = parameter.Value;
    }

    public void Save(SaveModel saveModel) =>
        saveModel.Localization.Localizations =
            [.. _localization.Select(entry => new LocalizationParameter { Key = entry.Key, Value = entry.Value })];

    public void InitWithDefaultValues() => _localization.Clear();
}
