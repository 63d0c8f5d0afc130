/*
 * Walks the UTF-8 bytes of one text once, front to back, and builds the tree by recursion.
 * ParseValue turns the current token into a node and leaves objects and arrays to ParseFields and
 * ParseItems, which call it back for each child. The reader is a struct passed by ref, so that
 * they all move the same position. Lines come from a running count of newlines, so values must be
 * visited in text order.
 */
using System.Text;
using System.Text.Json;

namespace TumbleNook.Engine.Content;

/// <summary>Turns JSON, with comments and trailing commas, into <see cref="ContentNode"/>s.</summary>
public sealed class ContentParser
{
    private static readonly JsonReaderOptions Options =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly string _file;
    private readonly byte[] _bytes;
    private int _line = 1;
    private int _countedBytes;

    private ContentParser(string file, string text) => (_file, _bytes) = (file, Encoding.UTF8.GetBytes(text));

    public static ContentNode Parse(string file, string text) => new ContentParser(file, text).ParseRoot();

    private ContentNode ParseRoot()
    {
        var reader = new Utf8JsonReader(_bytes, Options);
        try
        {
            reader.Read();
            var root = ParseValue(ref reader, key: "", path: "");
            reader.Read(); // Fails on anything after the root.
            return root;
        }
        catch (JsonException problem)
        {
            // The message ends with a position of its own, which is cut off; LineNumber counts
            // from zero, hence the 1 added below.
            var reason = problem.Message.Split(" LineNumber:")[0];
            throw new ContentException(_file, $"line {problem.LineNumber + 1}", $"not valid JSON: {reason}");
        }
        catch (InvalidOperationException)
        {
            // This exception carries no position, so the line of the value last begun stands for
            // it.
            throw new ContentException(_file, $"line {_line}", "not valid JSON: a text holds a broken escape");
        }
    }

    private ContentNode ParseValue(ref Utf8JsonReader reader, string key, string path)
    {
        // Taken before any child is read, since children move both the reader and the line count
        // on.
        var line = LineAt((int)reader.TokenStartIndex);
        return reader.TokenType switch
        {
            JsonTokenType.StartObject =>
                new(ContentKind.Object, _file, line, path) { Key = key, Children = ParseFields(ref reader, path) },
            JsonTokenType.StartArray =>
                new(ContentKind.List, _file, line, path) { Key = key, Children = ParseItems(ref reader, path) },
            JsonTokenType.String => Scalar(ContentKind.Text, reader.GetString()!),
            JsonTokenType.Number => Scalar(ContentKind.Number, Encoding.UTF8.GetString(reader.ValueSpan)),
            JsonTokenType.True => Scalar(ContentKind.Boolean, "true"),
            JsonTokenType.False => Scalar(ContentKind.Boolean, "false"),
            _ => throw Scalar(ContentKind.Text, "").Error("null is not a value; leave the field out instead"),
        };

        ContentNode Scalar(ContentKind kind, string text) => new(kind, _file, line, path) { Key = key, Text = text };
    }

    private List<ContentNode> ParseFields(ref Utf8JsonReader reader, string path)
    {
        List<ContentNode> fields = [];
        var keys = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString()!;
            reader.Read();
            // Paths grow on the way down: "name" in the first entry of "items" gets
            // "items[0].name". The value is read before its key is checked, so that a repeat is
            // reported at the second value's place.
            var field = ParseValue(ref reader, key, path.Length == 0 ? key : $"{path}.{key}");

            // A one-letter key is a symbol of a legend, where case matters.
            if (key.Length == 1 ? fields.Exists(other => other.Key == key) : !keys.Add(key))
                throw field.Error($"\"{key}\" is written twice");
            fields.Add(field);
        }

        return fields;
    }

    private List<ContentNode> ParseItems(ref Utf8JsonReader reader, string path)
    {
        List<ContentNode> items = [];
        // The count before adding is the new entry's index, from zero.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(ParseValue(ref reader, key: "", $"{path}[{items.Count}]"));
        return items;
    }

    private int LineAt(int offset)
    {
        _line += _bytes.AsSpan(_countedBytes..offset).Count((byte)'\n');
        _countedBytes = offset;
        return _line;
    }
}
