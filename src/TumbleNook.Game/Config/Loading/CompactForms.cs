/*
 * Lets content write rewards, amounts, restrictions, sprites and whole numbers in a short form.
 * AddTo registers a form for each type and has to run before the reader meets such values. The
 * text forms split the node with Words and convert each part, throwing an error that shows a
 * correct example when the shape is wrong.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Loading;

/// <summary>The short ways to write the game's commonest values.</summary>
public static class CompactForms
{
    /// <summary>
    /// Must stay above RewardNames: static fields are initialised in the order written, and
    /// ShortName reads this array while RewardNames is being built.
    /// </summary>
    private static readonly string[] RewardFamilies = ["Resource", "Booster", "Consumable"];

    /// <summary>
    /// Built from the enum, so a new RewardType gets its short name by itself. Two types that
    /// shorten to the same name would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, RewardType> RewardNames = Enum.GetValues<RewardType>().ToDictionary(ShortName);

    private static readonly Dictionary<string, RestrictionComparatorType> Comparators = new()
    {
        [">"] = RestrictionComparatorType.More,
        [">="] = RestrictionComparatorType.MoreOrEqual,
        ["<"] = RestrictionComparatorType.Less,
        ["<="] = RestrictionComparatorType.LessOrEqual,
        ["=="] = RestrictionComparatorType.Equal,
        ["!="] = RestrictionComparatorType.NotEqual,
    };

    public static void AddTo(ContentReader reader)
    {
        reader.AddForm<RewardData>(node => ReadReward(node));
        reader.AddForm<ResourceData>(node => ReadResource(node));
        reader.AddForm<RestrictionData>(node => ReadRestriction(node));
        // Any other kind of node gives null instead of an error, meaning that the short form does
        // not apply.
        reader.AddForm<SkinnableSpriteInfo>(node =>
            node.Kind == ContentKind.Text ? new SkinnableSpriteInfo { Sprite = new(node.Text) } : null);
        reader.AddForm<LerpableListableInt>(node =>
            node.Kind == ContentKind.Number ? new LerpableListableInt { SingleValue = node.AsInt() } : null);
    }

    private static RewardData ReadReward(ContentNode node) =>
        Words(node) is [var name, var value] && RewardNames.TryGetValue(name.Text, out var type)
            ? new(type, value.AsInt())
            : throw node.Expected($"a reward like \"Coins 50\" ({string.Join(", ", RewardNames.Keys)})");

    private static ResourceData ReadResource(ContentNode node) => Words(node) is [var resource, var amount]
        ? new(resource.AsEnum<ResourceType>(), amount.AsInt())
        : throw node.Expected("an amount like \"Coins 50\"");

    /// <summary>
    /// The spaces matter: "BlastWonTotal &gt;= 5" gives three words, but "BlastWonTotal&gt;=5" is a
    /// single word and is refused.
    /// </summary>
    private static RestrictionData ReadRestriction(ContentNode node) =>
        Words(node) is [var property, var sign, var value] && Comparators.TryGetValue(sign.Text, out var comparator)
            ? new(property.AsEnum<UserProperty>(), comparator, value.AsInt())
            : throw node.Expected("a restriction like \"BlastWonTotal >= 5\"");

    /// <summary>
    /// Runs of spaces count as one, so extra spaces do not change the number of words that the
    /// callers match on.
    /// </summary>
    internal static ContentNode[] Words(ContentNode node) =>
        [.. node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(node.Word)];

    /// <summary>
    /// Cuts off the first family that the name starts with, so a member called ResourceCoins would
    /// be written Coins. A name outside the families stays whole.
    /// </summary>
    private static string ShortName(RewardType type)
    {
        var name = type.ToString();
        return name[(Array.Find(RewardFamilies, name.StartsWith)?.Length ?? 0)..];
    }
}
