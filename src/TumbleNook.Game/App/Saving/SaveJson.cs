using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// The format of the save file, which older builds and the cloud copy share: settable properties in declaration order, a
/// base class's first; enums as integers; never a null, but an empty text, an empty list or a record of defaults. Reading
/// lays the text over a new document, so an absent key keeps its default and an unknown key is ignored. Mark a run-time
/// property that has a public setter with <see cref="JsonIgnoreAttribute"/>.
/// A value that cannot be read, because it has another type or shape or is a null where none may be, keeps its default, or
/// takes a new game's value where one is given, and costs nothing else; an entry of a list that cannot be read is left out.
/// A whole number too big for its field, or one with a fraction, comes back as the nearest that the field holds.
/// </summary>
public static partial class SaveJson
{
    private const int LongestQuote = 40;

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyRules } },
        Converters = { new PositionConverter() },
    };

    /// <summary>The document as UTF-8 text.</summary>
    public static byte[] Write(SaveModel saveModel) => JsonSerializer.SerializeToUtf8Bytes(saveModel, Options);

    /// <summary>
    /// The document as it is, but for whether the player has settled which of it and the cloud's copy stays; null where that
    /// part cannot be set.
    /// </summary>
    public static byte[]? WithConflictsResolved(byte[] utf8, bool resolved)
    {
        if (JsonNode.Parse(utf8) is not JsonObject document)
            return null;
        document[nameof(SaveModel.CloudInfoSave)] ??= new JsonObject();
        if (document[nameof(SaveModel.CloudInfoSave)] is not JsonObject info)
            return null;
        info[nameof(CloudInfoSave.ConflictsResolved)] = resolved;
        return JsonSerializer.SerializeToUtf8Bytes(document, Options);
    }

    /// <exception cref="JsonException">The text is empty or is not a save document.</exception>
    public static SaveModel Read(ReadOnlySpan<byte> utf8) => Read(utf8, out _);

    /// <param name="unreadable">Where a value could not be read, and what it was, a line each.</param>
    /// <param name="newGame">
    /// A new game's document, asked for only if a value cannot be read. Such a value takes the new game's, where the new game
    /// has one, so that a record that cannot be read is as a new player's (five lives, say), not all zeros.
    /// </param>
    /// <exception cref="JsonException">The text is empty or is not a save document.</exception>
    public static SaveModel Read(ReadOnlySpan<byte> utf8, out IReadOnlyList<string> unreadable, Func<SaveModel>? newGame = null)
    {
        var byteOrderMark = Encoding.UTF8.Preamble;
        var json = utf8.StartsWith(byteOrderMark) ? utf8[byteOrderMark.Length..] : utf8;
        unreadable = [];
        try
        {
            return JsonSerializer.Deserialize<SaveModel>(json, Options) ?? throw new JsonException("The document is null.");
        }
        catch (JsonException) when (Tree(json) is JsonObject document)
        {
            var faults = new List<string>();
            var fresh = new Lazy<JsonNode?>(() => newGame is null ? null : JsonSerializer.SerializeToNode(newGame(), Options));
            MakeReadable(document, typeof(SaveModel), "$", () => fresh.Value, isEntry: false, faults);
            unreadable = faults;
            return document.Deserialize<SaveModel>(Options)!;
        }
    }

    /// <summary>The text as a tree in which, as in reading, the last of the values given for one key counts.</summary>
    private static JsonNode? Tree(ReadOnlySpan<byte> json)
    {
        using var document = JsonDocument.Parse(json.ToArray());
        return Tree(document.RootElement);
    }

    private static JsonNode? Tree(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var record = new JsonObject();
                foreach (var member in element.EnumerateObject())
                    record[member.Name] = Tree(member.Value);
                return record;
            case JsonValueKind.Array:
                return new JsonArray([.. element.EnumerateArray().Select(Tree)]);
            default:
                return JsonValue.Create(element.Clone());
        }
    }

    /// <summary>
    /// Leaves out of the node what cannot be read as the type, keeping all that can: a record loses its unreadable members,
    /// or has the new game's in their place, a list its unreadable entries. An entry whose kind cannot be read is unreadable
    /// as a whole.
    /// </summary>
    /// <param name="fresh">The new game's node in the same place; none within a list, whose entries have no match.</param>
    /// <returns>Whether the node can be read now.</returns>
    private static bool MakeReadable(
        JsonNode? node, Type type, string path, Func<JsonNode?>? fresh, bool isEntry, List<string> faults)
    {
        if (Reads(node, type))
            return true;

        var shape = Options.GetTypeInfo(type);
        switch (shape.Kind, node)
        {
            case (JsonTypeInfoKind.Object, JsonObject record):
                foreach (var member in shape.Properties)
                {
                    var place = $"{path}.{member.Name}";
                    Func<JsonNode?>? freshMember = fresh is null ? null : () => (fresh() as JsonObject)?[member.Name];
                    if (!record.TryGetPropertyValue(member.Name, out var value)
                        || MakeReadable(value, member.PropertyType, place, freshMember, isEntry: false, faults))
                    {
                        continue;
                    }

                    if (isEntry && member.PropertyType.IsEnum)
                        return false;
                    if (freshMember?.Invoke() is { } newGame)
                    {
                        record[member.Name] = newGame.DeepClone();
                        faults.Add($"{place} is as in a new game");
                    }
                    else
                    {
                        record.Remove(member.Name);
                    }
                }

                return true;
            case (JsonTypeInfoKind.Enumerable, JsonArray list):
                var entryType = shape.ElementType!;
                for (var i = list.Count - 1; i >= 0; i--)
                {
                    if (MakeReadable(list[i], entryType, $"{path}[{i}]", fresh: null, isEntry: true, faults))
                        continue;

                    // An array's entries are known by their place.
                    if (type.IsArray)
                        list[i] = JsonSerializer.SerializeToNode(Default(entryType), entryType, Options);
                    else
                        list.RemoveAt(i);
                }

                return true;
            case (_, JsonValue number) when Nearest(number, type) is { } nearest:
                faults.Add($"{path} cannot be {Shortened(number.ToJsonString())}, so it is {nearest.ToJsonString()}");
                number.ReplaceWith(nearest);
                return true;
            default:
                faults.Add($"{path} cannot be {Shortened(node?.ToJsonString() ?? "null")}");
                return false;
        }
    }

    private static bool Reads(JsonNode? node, Type type)
    {
        try
        {
            node.Deserialize(type, Options);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The whole number that the field holds nearest to a number that it cannot hold, one too big or with a fraction, as a
    /// build that widens the field would write; null for a field of another kind. The repair brings it into what the game
    /// itself could have written.
    /// </summary>
    private static JsonValue? Nearest(JsonValue value, Type type)
    {
        if (value.GetValueKind() != JsonValueKind.Number)
            return null;

        var number = value.TryGetValue(out double parsed) && double.IsFinite(parsed)
            ? Math.Truncate(parsed)
            : value.ToJsonString().StartsWith('-') ? double.NegativeInfinity : double.PositiveInfinity;
        if (type == typeof(int))
            return JsonValue.Create((int)Math.Clamp(number, int.MinValue, int.MaxValue));
        if (type != typeof(long))
            return null;
        return JsonValue.Create(number >= long.MaxValue ? long.MaxValue : number <= long.MinValue ? long.MinValue : (long)number);
    }

    private static string Shortened(string text) => text.Length <= LongestQuote ? text : text[..LongestQuote] + "…";

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : Empty(type);

    private static void ApplyRules(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var property in record.Properties.ToList())
        {
            if (property is not { Get: { } get, Set: { } set })
            {
                record.Properties.Remove(property);
                continue;
            }

            property.Order = InheritanceDepth(property.DeclaringType);
            if (!property.PropertyType.IsValueType)
            {
                property.Get = owner => WithoutNulls(get(owner), property.PropertyType);
                property.Set = (owner, value) => set(owner, WithoutNulls(value, property.PropertyType));
            }
        }
    }

    private static int InheritanceDepth(Type type) => type.BaseType is { } parent ? InheritanceDepth(parent) + 1 : 0;

    private static object WithoutNulls(object? value, Type type)
    {
        if (value is IList list && ElementType(type) is { IsValueType: false } elementType)
        {
            for (var i = 0; i < list.Count; i++)
                list[i] ??= Empty(elementType);
        }

        return value ?? Empty(type);
    }

    private static Type? ElementType(Type list) =>
        list.IsArray ? list.GetElementType() : list.GenericTypeArguments.FirstOrDefault();

    private static object Empty(Type type) => type == typeof(string)
        ? ""
        : JsonSerializer.Deserialize(type.IsAssignableTo(typeof(IEnumerable)) ? "[]" : "{}", type, Options)!;

    private sealed class PositionConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var position = JsonSerializer.Deserialize<Position>(ref reader, options);
            return new Vector3(position.X, position.Y, position.Z);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new Position(value.X, value.Y, value.Z), options);

        private readonly record struct Position(
            [property: JsonPropertyName("x")] float X,
            [property: JsonPropertyName("y")] float Y,
            [property: JsonPropertyName("z")] float Z);
    }
}
