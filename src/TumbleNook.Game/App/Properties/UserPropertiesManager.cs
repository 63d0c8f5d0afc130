using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.App.Properties;

/// <summary>
/// The saved counters that restriction lists compare. Only <see cref="UserPropertiesTracker"/> and cheats write them.
/// </summary>
public sealed class UserPropertiesManager : ISavable, IRestrictionChecker
{
    private Dictionary<UserProperty, int> _properties = [];

    public event Action? NeedToSaveEvent;

    /// <summary>Raised at every write, even of the same value: dozens of times in one win, so keep listeners cheap.</summary>
    public event Action? PropertiesChangedEvent;

    public int GetProperty(UserProperty property) => _properties.GetValueOrDefault(property);

    public void SetProperty(UserProperty property, int value)
    {
        _properties[property] = value;
        NeedToSaveEvent?.Invoke();
        PropertiesChangedEvent?.Invoke();
    }

    public void Increment(params ReadOnlySpan<UserProperty> properties)
    {
        foreach (var property in properties)
            SetProperty(property, GetProperty(property) + 1);
    }

    /// <summary>Whether every entry holds. An absent or empty list passes.</summary>
    public bool CheckRestrictions(IReadOnlyList<RestrictionData>? restrictions)
    {
        // Indexed, because timers ask every second and an enumerator would allocate.
        for (var i = 0; i < restrictions?.Count; i++)
        {
            if (!CheckRestriction(restrictions[i]))
                return false;
        }

        return true;
    }

    public bool CheckRestrictions(RestrictionArrayData restrictions) => CheckRestrictions(restrictions.Restrictions);

    public bool CheckRestriction(RestrictionData restriction) => restriction.Check(GetProperty(restriction.Property));

    public void Load(SaveModel saveModel) =>
        _properties = saveModel.UserProperties.Properties.ToDictionaryDistinct(entry => entry.Property, entry => entry.Amount);

    public void Save(SaveModel saveModel)
    {
        var saved = new List<UserPropertyData>(_properties.Count);
        foreach (var entry in _properties)
            saved.Add(new UserPropertyData(entry.Key, entry.Value));
        saveModel.UserProperties.Properties = saved;
    }

    public void InitWithDefaultValues() => _properties.Clear();
}
