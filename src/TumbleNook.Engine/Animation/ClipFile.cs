/*
 * Turns the JSON text of a clip file into clips ready to play. Read deserialises the text into
 * private records, ReadClip and ReadTrack check and convert them, and the include callback
 * supplies the clips of each included file. Malformed JSON, unknown members and bad values all
 * surface as a ContentException that names the file and the line, clip or track.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TumbleNook.Engine.Animation;

/// <summary>Reads a JSON file of clips, with the files it includes.</summary>
internal static class ClipFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static IReadOnlyList<Clip> Read(string file, string text, Func<string, IReadOnlyList<Clip>> include)
    {
        FileRecord record;
        try
        {
            record = JsonSerializer.Deserialize<FileRecord>(text, Options) ?? throw new JsonException("expected an object");
        }
        catch (JsonException problem)
        {
            // LineNumber counts from zero, hence the added 1.
            throw new ContentException(file, $"line {problem.LineNumber + 1}", problem.Message);
        }

        var own = (record.Clips ?? []).Select(clip => ReadClip(file, clip.Key, clip.Value));
        // Own clips come first and DistinctBy keeps the first of each name, so a file overrides
        // what it includes, and an earlier include beats a later one.
        return [.. own.Concat((record.Include ?? []).SelectMany(include)).DistinctBy(clip => clip.Name)];
    }

    private static Clip ReadClip(string file, string name, ClipRecord record)
    {
        if (record.Duration <= 0)
            throw new ContentException(file, name, "expected a Duration above 0");
        var tracks = (record.Tracks ?? []).Select(track =>
            ReadTrack(track.Key, track.Value, problem => new ContentException(file, $"{name}, {track.Key}", problem)));
        return new Clip(name, record.Duration, record.Loop, record.Skins, [.. tracks]);
    }

    private static Track ReadTrack(string target, JsonElement[][] keys, Func<string, ContentException> fault)
    {
        // Splitting at the last dot lets a part name hold dots itself: "arm.left.x" is property X
        // of part "arm.left".
        var dot = target.LastIndexOf('.');
        if (dot < 0 || !Enum.TryParse(target[(dot + 1)..], ignoreCase: true, out TrackProperty property))
            throw fault("expected part.x, .y, .rotation, .scale, .scaleX, .scaleY or .alpha");
        if (keys.Length == 0)
            throw fault("expected at least one key");
        // Track.ValueAt relies on at least one key and on ascending times. The sort is stable, so
        // two keys at the same time keep their file order and make a jump.
        return new Track(target[..dot], property, [.. keys.Select(ReadKey).OrderBy(key => key.Time)]);

        Keyframe ReadKey(JsonElement[] key)
        {
            if (key is not [var time, var value, .. { Length: < 2 } rest] || !IsNumber(time) || !IsNumber(value))
                throw fault("expected keys of the form [seconds, value] or [seconds, value, ease]");
            // A key without an ease gets InOutSine, not the default curve of the struct.
            var ease = rest is [var name]
                ? Ease.Named(name.ToString()) ?? throw fault($"\"{name}\" is not an ease")
                : Ease.InOutSine;
            return new Keyframe(time.GetSingle(), value.GetSingle(), ease);
        }
    }

    private static bool IsNumber(JsonElement element) => element.ValueKind == JsonValueKind.Number;

    private sealed record FileRecord(string[]? Include, OrderedDictionary<string, ClipRecord>? Clips);

    private sealed record ClipRecord(
        float Duration, bool Loop, string[]? Skins, OrderedDictionary<string, JsonElement[][]>? Tracks);
}
