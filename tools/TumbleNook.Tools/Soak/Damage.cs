using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TumbleNook.Tools.Soak;

/// <summary>A save with one thing wrong with it.</summary>
public sealed record Damage(string What, byte[] Save)
{
    /// <summary>Every way of spoiling each key of a sound save, in one or two entries of each list, and a few cuts.</summary>
    public static IEnumerable<Damage> AllTo(byte[] save)
    {
        foreach (var length in (int[])[0, 1, save.Length / 2, save.Length - 1])
            yield return new Damage($"cut to {length} bytes", save[..length]);

        var document = JsonNode.Parse(save)!;
        foreach (var node in Below(document).ToList())
        {
            var (path, put) = (node.GetPath(), Setter(node));
            foreach (var spoilt in Spoil(node))
            {
                put(spoilt);
                yield return new Damage($"{path} = {Short(spoilt)}", Encoding.UTF8.GetBytes(document.ToJsonString()));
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

    private static JsonNode?[] Spoil(JsonNode node) => node.GetValueKind() switch
    {
        JsonValueKind.Number => [-1, 0, 77, int.MaxValue, node.GetPath().EndsWith("Ts") ? long.MaxValue : int.MinValue],
        JsonValueKind.String => ["", "nonesuch"],
        JsonValueKind.Array => [null, TwiceOver(node.AsArray())],
        JsonValueKind.Object => [new JsonObject(), "text"],
        _ => [!node.GetValue<bool>()],
    };

    private static JsonArray TwiceOver(JsonArray list) => [.. list.Concat(list).Select(entry => entry!.DeepClone())];

    private static string Short(JsonNode? value) => value is JsonArray ? "twice over" : value?.ToJsonString() ?? "null";
}
