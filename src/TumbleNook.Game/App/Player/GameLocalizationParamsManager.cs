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

    public string? GetParameterValue(string name) => _localization.GetValueOrDefault(name);

    public void SetParameterValue(string name, string value)
    {
        var oldValue = GetParameterValue(name);
        _localization[name] = value;
        _localizer.Refresh();
        NeedToSaveEvent?.Invoke();
        ParameterChangedEvent?.Invoke(name, oldValue, value);
    }

    public string GetNpcCurrentNick(NpcInfo npcInfo)
    {
        var nick = string.IsNullOrWhiteSpace(npcInfo.NickLocalizationKey) ? null : GetParameterValue(npcInfo.NickLocalizationKey);
        return string.IsNullOrWhiteSpace(nick) ? _localizer.Get(npcInfo.Name) : nick;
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
