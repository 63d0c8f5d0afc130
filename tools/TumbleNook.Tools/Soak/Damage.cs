using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TumbleNook.Tools.Soak;

/// <summary>A save with one thing wrong with it, at <paramref name="Place"/> unless the whole file is.</summary>
public sealed record Damage(string What, byte[] Save, string? Place = null)
{
    private const int LongestQuote = 30;

    /// <summary>
    /// Every way of spoiling each key of a sound save, in one or two entries of each list, and a few cuts: other values, values
    /// of another type or shape, numbers beyond what their field holds, and nulls.
    /// </summary>
    public static IEnumerable<Damage> AllTo(byte[] save)
    {
        foreach (var length in (int[])[0, 1, save.Length / 2, save.Length - 1])
            yield return new Damage($"cut to {length} bytes", save[..length]);

        var document = JsonNode.Parse(save)!;
        foreach (var node in Below(document).ToList())
        {
            var (path, put) = (node.GetPath(), Setter(node));
            foreach (var (spoilt, name) in Spoil(node))
            {
                put(spoilt);
                yield return new Damage($"{path} = {name}", Encoding.UTF8.GetBytes(document.ToJsonString()), path);
            }

            put(node);
        }
    }

    private static Action<JsonNode?> Setter(JsonNode node)
    {
        if (node.Parent is JsonArray list && node.GetElementIndex() is var index)
            return value => list[index] = value;
        var (record, key) = (node.Parent!, node.GetPropertyName());
        return value => record[key] = value;
    }

    private static IEnumerable<JsonNode> Below(JsonNode node) => (node switch
    {
        JsonObject record => record.Select(member => member.Value!),

        // The entries of a pair, such as the lines of events, tend to differ in kind.
        JsonArray { Count: 2 } pair => pair.OfType<JsonNode>(),
        JsonArray list => list.Take(1).OfType<JsonNode>(),
        _ => [],
    }).SelectMany(child => Below(child).Prepend(child));

    private static IEnumerable<(JsonNode? Value, string Name)> Spoil(JsonNode node)
    {
        JsonNode?[] values = node.GetValueKind() switch
        {
            JsonValueKind.Number =>
            [
                -1, 0, 77, int.MaxValue, node.GetPath().EndsWith("Ts") ? long.MaxValue : int.MinValue,
                2_147_483_648L, JsonNode.Parse("1e20"), 0.5, "77", new JsonArray(), null,
            ],
            JsonValueKind.String => ["", "nonesuch", 77, new JsonObject(), null],
            JsonValueKind.Array => [null, new JsonObject(), "text", Padded(node.AsArray()), new JsonArray(7)],
            JsonValueKind.Object => [new JsonObject(), "text", new JsonArray(), 77, null],
            _ => [!node.GetValue<bool>(), "true", 1, null],
        };
        foreach (var value in values)
            yield return (value, Short(value));
        if (node is JsonArray list)
            yield return (TwiceOver(list), "twice over");
    }

    private static JsonArray TwiceOver(JsonArray list) => [.. list.Concat(list).Select(Copy)];

    /// <summary>The list with a null at its head.</summary>
    private static JsonArray Padded(JsonArray list) => [null, .. list.Select(Copy)];

    private static JsonNode? Copy(JsonNode? entry) => entry?.DeepClone();

    private static string Short(JsonNode? value) => value?.ToJsonString() is { } text
        ? text.Length <= LongestQuote ? text : text[..LongestQuote] + "…"
        : "null";
}
