using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>
/// Goes over every value of a save, knowing its type, its record and the rule declared on its property. Numbers are brought
/// into what their rule allows (see <see cref="SaveRuleAttribute"/>), and an entry of a list that names no known kind is
/// dropped.
/// </summary>
internal sealed class ValueRepair(Faults faults, SaveLimits limits)
{
    public void Mend(SaveModel save) => MendRecord(save, isEntry: false);

    private static bool IsSaved(PropertyInfo property) => property.SetMethod is { IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && !property.IsDefined(typeof(JsonIgnoreAttribute));

    /// <summary>The value itself, a sound one in its place, or null when there is none.</summary>
    private object? Mended(object? value, object owner, PropertyInfo property, bool isEntry) => value switch
    {
        null or string or bool => value,
        int or long or float or Vector3 when SaveRuleAttribute.Of(property) is var rule =>
            rule.Mend(value, limits.Largest(rule, owner)),
        Enum kind when Enum.IsDefined(kind.GetType(), kind) => kind,
        Enum kind => isEntry ? null : Enum.ToObject(kind.GetType(), 0),
        IList list => MendList(list, owner, property),
        _ => MendRecord(value, isEntry),
    };

    private object? MendRecord(object record, bool isEntry)
    {
        foreach (var property in record.GetType().GetProperties().Where(IsSaved))
        {
            var value = property.GetValue(record);
            var mended = Mended(value, record, property, isEntry);
            if (mended == null && isEntry)
                return null;
            if (!Equals(mended, value) && faults.Note(true, $"{record.GetType().Name}.{property.Name} cannot be {value}"))
                property.SetValue(record, mended);
        }

        return record;
    }

    private IList? MendList(IList list, object owner, PropertyInfo property)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var mended = Mended(list[i], owner, property, isEntry: true);
            faults.Note(mended is null or int && !Equals(mended, list[i]), $"{property.Name} cannot hold {list[i]}");
            if (mended != null)
                list[i] = mended;
            else if (list.IsFixedSize)
                return null;
            else
                list.RemoveAt(i);
        }

        return list;
    }
}
