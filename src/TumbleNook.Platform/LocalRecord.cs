using System.Text.Json;

namespace TumbleNook.Platform;

/// <summary>What a stand-in remembers between runs, as one JSON file. A file that cannot be read counts as none.</summary>
/// <param name="largestBytes">The most of the file that is read: one that is longer, or is not a file, cannot be read.</param>
public sealed class LocalRecord<T>(IHost host, string fileName, long largestBytes = BoundedFile.SmallRecordBytes)
    where T : class
{
    private readonly string _path = Path.Combine(host.DataFolder, fileName);

    public bool Exists => File.Exists(_path);

    public T? Read()
    {
        T? value = null;
        if (Exists)
        {
            Try(() => value = JsonSerializer.Deserialize<T>(
                BoundedFile.ReadAll(_path, largestBytes), JsonSerializerOptions.Strict));
        }

        return value;
    }

    public bool Write(T value) => Try(() =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        Files.WriteAtomically(_path, JsonSerializer.SerializeToUtf8Bytes(value));
    });

    public bool Delete() => !Exists || Try(() => File.Delete(_path));

    private bool Try(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception problem) when (problem.IsFileFailure() || problem is JsonException)
        {
            host.Console.Warning($"{fileName}: {problem.Message}");
            return false;
        }
    }
}
