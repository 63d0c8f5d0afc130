using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace TumbleNook.Game.App.Saving;

public static partial class SaveJson
{
    // Deep enough for every record of the save; a record that held itself would stop here.
    private const int DeepestSample = 8;

    /// <summary>
    /// A document with one entry of defaults in every list and a record in every place that may hold none, so that the
    /// serialiser meets every kind of value the file can hold. Made anew at each call, from the save's own shape.
    /// </summary>
    public static SaveModel Sample() => Sample(typeof(SaveModel), depth: 0).Deserialize<SaveModel>(Options)!;

    private static JsonNode? Sample(Type type, int depth)
    {
        var shape = Options.GetTypeInfo(type);
        switch (shape.Kind)
        {
            case JsonTypeInfoKind.Object when depth < DeepestSample:
                var record = new JsonObject();
                foreach (var member in shape.Properties)
                    record[member.Name] = Sample(member.PropertyType, depth + 1);
                return record;
            case JsonTypeInfoKind.Enumerable when depth < DeepestSample:
                return new JsonArray(Sample(shape.ElementType!, depth + 1));
            default:
                return JsonSerializer.SerializeToNode(Default(type), type, Options);
        }
    }
}
