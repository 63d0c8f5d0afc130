using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

/// <summary>What the configuration must keep for the game to run. Checked on every load, a downloaded bundle's too.</summary>
public static class ConfigRules
{
    public static IEnumerable<ContentException> Check(LoadedContent content, string contentFolder) =>
    [
        .. BoardRules.Check(content),
        .. LevelRules.Check(content),
        .. RewardRules.Check(content),
        .. FeatureRules.Check(content),
        .. AssetRules.Check(content, contentFolder),
    ];

    /// <summary>One complaint for each member of an enum that a list leaves out.</summary>
    public static IEnumerable<ContentException> Describes<TDic, TEnum>(
        this Found<TDic> dic, string list, IEnumerable<TEnum> described, params TEnum[] exempt)
        where TEnum : struct, Enum =>
        Enum.GetValues<TEnum>().Except(exempt).Except(described)
            .Select(member => dic.Error(list, $"{member} has no description"));

    /// <summary>One complaint for each entry of a list field that breaks a rule, at the entry's own place.</summary>
    public static IEnumerable<ContentException> EachMust<T, TItem>(
        this IEnumerable<Found<T>> holders,
        string list,
        Func<T, IEnumerable<TItem>> items,
        Func<T, TItem, bool> rule,
        Func<TItem, string> problem) => holders.SelectMany(holder => items(holder.Value).Index()
        .Where(entry => !rule(holder.Value, entry.Item))
        .Select(entry => holder.Error(list, entry.Index, problem(entry.Item))));

    /// <summary>One complaint for each value that breaks a rule.</summary>
    public static IEnumerable<ContentException> Must<T>(
        this IEnumerable<Found<T>> values, Func<T, bool> rule, Func<T, string> problem) =>
        values.Where(found => !rule(found.Value)).Select(found => found.Error(problem(found.Value)));
}
