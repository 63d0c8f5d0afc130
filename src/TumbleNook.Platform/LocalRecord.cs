using System.Text.Json;

namespace TumbleNook.Platform;

/// <summary>What a stand-in remembers between runs, as one JSON file. A file that cannot be read counts as none.</summary>
public sealed class LocalRecord<T>(IHost host, string fileName)
    where T : class
{
    private readonly string _path = Path.Combine(host.DataFolder, fileName);

    public bool Exists => File.Exists(_path);

    public T? Read()
    {
        T? value = null;
        if (Exists)
            Try(() => value = JsonSerializer.Deserialize<T>(File.ReadAllBytes(_path), JsonSerializerOptions.Strict));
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
