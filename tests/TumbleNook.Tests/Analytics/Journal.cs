/*
 * Lets tests read back the analytics journal, a text file with one JSON object to a line. Read
 * parses each line into a Call, and the extensions on TestGame filter the calls by the start of
 * their names. Call works out its name and a compact text from the JSON when asked, so tests can
 * compare plain strings.
 */
using System.Text.Json;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Tests.Analytics;

/// <summary>One line of the analytics journal.</summary>
public sealed record Call(JsonElement Json)
{
    public string Kind => Json.GetProperty("call").GetString()!;

    /// <summary>An event's name, and any other call's kind.</summary>
    public string Name => Kind == "event" ? Json.GetProperty("name").GetString()! : Kind;

    /// <summary>
    /// Reward keys that are zero are listed here too, though Text leaves them out.
    /// </summary>
    public IEnumerable<string> Keys => Properties.Select(property => property.Name);

    /// <summary>The properties in order and as JSON, so that types show; without the reward keys that are zero.</summary>
    public string Text => string.Join(' ', Properties.Where(IsNews).Select(each => $"{each.Name}={each.Value.GetRawText()}"))
        .Replace('"', '\'');

    private JsonElement.ObjectEnumerator Properties => Json.GetProperty("properties").EnumerateObject();

    public JsonElement this[string key] => Json.GetProperty("properties").GetProperty(key);

    /// <summary>
    /// With no text the line would end in a colon and a space; the trim leaves the bare name.
    /// </summary>
    public override string ToString() => $"{Name}: {Text}".TrimEnd(' ', ':');

    /// <summary>
    /// Dropping "change_" lets one list cover both sets of keys: change_resources_coins=0 is
    /// hidden, while a zero under a key outside the list still shows.
    /// </summary>
    private static bool IsNews(JsonProperty property) =>
        property.Value.GetRawText() != "0" || !Journal.RewardKeys.Contains(property.Name.Replace("change_", ""));
}

public static class Journal
{
    public static readonly string[] RewardKeys =
    [
        "resources_life", "resources_stars", "resources_coins", "resources_food", "resources_puzzle", "life_account_seconds",
        "boosters_two_bombs", "boosters_rainbow", "boosters_triple_rocket_rainbow", "consumable_pickaxe", "consumable_cross",
        "consumable_fan", "consumable_cannon",
    ];

    public static readonly string[] ChangeKeys = [.. RewardKeys.Select(key => "change_" + key)];

    public static List<Call> Read(string path)
    {
        // Sharing for reading and writing lets the journal be opened while a running game still
        // holds it for writing.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. lines.Select(line => new Call(JsonElement.Parse(line)))];
    }

    extension(TestGame game)
    {
        /// <summary>Every call of every run so far whose name begins with one of these.</summary>
        public List<Call> Reported(params string[] prefixes) =>
            Read(Path.Combine(game.Host.DataFolder, AnalyticsJournal.FileName))
                .FindAll(call => prefixes.Any(prefix => call.Name.StartsWith(prefix, StringComparison.Ordinal)));

        public IEnumerable<string> ReportedNames(params string[] prefixes) => game.Reported(prefixes).Select(call => call.Name);

        public IEnumerable<string> ReportedInFull(params string[] prefixes) => game.Reported(prefixes).Select(call => $"{call}");
    }
}
