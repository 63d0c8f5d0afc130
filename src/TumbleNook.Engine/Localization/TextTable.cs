namespace TumbleNook.Engine.Localization;

/// <summary>Reads one language's file of "Key = text" lines.</summary>
public static class TextTable
{
    public static IReadOnlyDictionary<string, string> Read(string contentFolder, string language)
    {
        var file = $"text/{language}.txt";
        var path = Path.Combine(contentFolder, file);
        if (!File.Exists(path))
            throw new ContentException(file, "", "the file is missing");

        var texts = new Dictionary<string, string>();
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
                continue;
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var text])
                throw new ContentException(file, $"line {index + 1}", "expected Key = text");
            if (!texts.TryAdd(key, text.Replace("\\n", "\n")))
                throw new ContentException(file, $"line {index + 1}", $"\"{key}\" is already defined");
        }

        return texts;
    }
}
