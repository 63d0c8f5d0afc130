/*
 * Parses a language file into a dictionary and collects its faults along the way. Both public
 * methods run the same parse: one throws the first fault, the other returns the whole list, so
 * they agree on what is sound.
 */
namespace TumbleNook.Engine.Localization;

/// <summary>Reads one language's file of "Key = text" lines.</summary>
public static class TextTable
{
    /// <summary>Throws the first fault that <see cref="Faults"/> finds.</summary>
    public static IReadOnlyDictionary<string, string> Read(string contentFolder, string language)
    {
        List<ContentException> faults = [];
        var texts = Parse(contentFolder, language, faults);
        return faults is [var first, ..] ? throw first : texts;
    }

    /// <summary>Every line of the table that cannot be read, in file order; empty for a sound table.</summary>
    public static IReadOnlyList<ContentException> Faults(string contentFolder, string language)
    {
        List<ContentException> faults = [];
        Parse(contentFolder, language, faults);
        return faults;
    }

    /// <summary>
    /// Parsing goes on past a bad line, so one pass finds them all; the returned texts are complete
    /// only if no fault was added.
    /// </summary>
    private static Dictionary<string, string> Parse(string contentFolder, string language, List<ContentException> faults)
    {
        var file = $"text/{language}.txt";
        var path = Path.Combine(contentFolder, file);
        var texts = new Dictionary<string, string>();
        if (!File.Exists(path))
        {
            faults.Add(new ContentException(file, "", "the file is missing"));
            return texts;
        }

        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            // Only the first = splits: "A = b = c" gives A the text "b = c". "A =" is a valid
            // empty text, but "= b" has no key and is a fault.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var text])
                faults.Add(new ContentException(file, $"line {index + 1}", "expected Key = text"));
            else if (!texts.TryAdd(key, text.Replace("\\n", "\n")))
                faults.Add(new ContentException(file, $"line {index + 1}", $"\"{key}\" is already defined"));
        }

        return texts;
    }
}
