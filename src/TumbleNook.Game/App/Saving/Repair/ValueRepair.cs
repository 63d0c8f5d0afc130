using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>
/// Goes over every value of a save, knowing its type, its key and its record. Numbers are brought into what the game could
/// have written, or else into a range in which its sums cannot overflow, and an entry of a list that names no known kind, or
/// lacks a name, is dropped.
/// </summary>
internal sealed class ValueRepair(Faults faults, SaveLimits limits)
{
    private const int LargestCount = 100_000_000;
    private const float LargestCoordinate = 100_000;
    private const string TimeSuffix = "Ts";

    private static readonly long LatestTime = new DateTimeOffset(2200, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
    private static readonly string[] MayBeMinusOne = [nameof(WorldObjectSaveData.State), nameof(GameEventItem.CurrentQueueIndex)];

    public void Mend(SaveModel save) => MendRecord(save, isEntry: false);

    private int Largest(object record, string key) => Math.Min(limits.Largest(record, key) ?? LargestCount, LargestCount);

    private static bool IsSaved(PropertyInfo property) => property.SetMethod is { IsPublic: true }
        && property.GetIndexParameters().Length == 0
        && !property.IsDefined(typeof(JsonIgnoreAttribute));

    private static bool IsCoordinate(float value) => Math.Abs(value) <= LargestCoordinate;

    /// <summary>The value itself, a sound one in its place, or null when there is none.</summary>
    private object? Mended(object? value, object owner, string key, bool isEntry) => value switch
    {
        null or string or bool => value,
        long price when key == nameof(UnreportedPurchaseData.PriceMicros) => Math.Max(price, 0L),
        long time => time >= 0 && time <= LatestTime ? time : 0L,
        int time when key.EndsWith(TimeSuffix, StringComparison.Ordinal) => Math.Max(time, 0),
        int count => count == -1 && MayBeMinusOne.Contains(key) ? count : Math.Clamp(count, 0, Largest(owner, key)),
        float angle => IsCoordinate(angle) ? angle : 0f,
        Vector3 place => IsCoordinate(place.Length()) ? place : Vector3.Zero,
        Enum kind when Enum.IsDefined(kind.GetType(), kind) => kind,
        Enum kind => isEntry ? null : Enum.ToObject(kind.GetType(), 0),
        IList list => MendList(list, owner, key),
        _ => MendRecord(value, isEntry),
    };

    private object? MendRecord(object record, bool isEntry)
    {
        foreach (var property in record.GetType().GetProperties().Where(IsSaved))
        {
            var value = property.GetValue(record);
            var mended = Mended(value, record, property.Name, isEntry);
            if (mended == null && isEntry)
                return null;
            if (!Equals(mended, value) && faults.Note(true, $"{record.GetType().Name}.{property.Name} cannot be {value}"))
                property.SetValue(record, mended);
        }

        return record;
    }

    private IList? MendList(IList list, object owner, string key)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var mended = Mended(list[i], owner, key, isEntry: true);
            faults.Note(mended is null or int && !Equals(mended, list[i]), $"{key} cannot hold {list[i]}");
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
