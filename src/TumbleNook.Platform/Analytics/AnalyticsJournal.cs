using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TumbleNook.Platform.Analytics;

/// <summary>
/// Where the reporting stand-ins write what they would have sent, a JSON line to a call. A full file becomes the previous one.
/// Reporting is never worth a crash: at the first failure it says so once and writes no more. Nor does it write to anything at
/// its name but a regular file: it passes over a named pipe, which would hold the game in the open, and a folder or a link.
/// </summary>
/// <param name="warn">Where it says why it writes no more; the console, unless the game has a log of its own.</param>
public sealed class AnalyticsJournal(IHost host, long maxBytes = AnalyticsJournal.DefaultMaxBytes, Action<string>? warn = null)
    : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics-previous.jsonl";

    private const long DefaultMaxBytes = 4 << 20;

    // People read this file, and no page embeds it.
    private static readonly JsonWriterOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string _path = Path.Combine(host.DataFolder, FileName);
    private readonly ArrayBufferWriter<byte> _line = new();
    private FileStream? _file;
    private bool _closed;

    /// <param name="arguments">They follow "time", "service" and "call" on the line.</param>
    public void Write(string service, string call, params ReadOnlySpan<(string Key, object? Value)> arguments)
    {
        if (_closed)
            return;
        _line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(_line, Readable))
        {
            json.WriteStartObject();
            json.WriteString("time", host.Clock.UtcNow);
            json.WriteString("service", service);
            json.WriteString("call", call);
            foreach (var (key, value) in arguments)
                WriteMember(json, key, value);
            json.WriteEndObject();
        }

        _line.Write("\n"u8);
        Append(_line.WrittenSpan);
    }

    public void Dispose()
    {
        _closed = true;
        _file?.Dispose();
    }

    private static void WriteMember(Utf8JsonWriter json, string key, object? value)
    {
        json.WritePropertyName(key);
        if (JsonValues.TryWritePlain(json, value))
            return;
        switch (value)
        {
            case IEnumerable<string> texts:
                json.WriteStartArray();
                foreach (var text in texts)
                    json.WriteStringValue(text);
                json.WriteEndArray();
                break;
            case AnalyticsProperties properties:
                json.WriteStartObject();
                foreach (var property in properties)
                    WriteMember(json, property.Key, property.Value);
                json.WriteEndObject();
                break;
            default:
                json.WriteStringValue(value?.ToString());
                break;
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            _file ??= Open();
            if (_file.Position > 0 && _file.Position + line.Length > maxBytes)
            {
                _file.Dispose();
                File.Move(_path, Path.Combine(host.DataFolder, PreviousFileName), overwrite: true);
                _file = Open();
            }

            _file.Write(line);
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            Dispose();
            (warn ?? host.Console.Warning)($"{FileName}: going on without it: {problem.Message}");
        }
    }

    private FileStream Open() => WritableFile.Open(_path, FileMode.Append, FileShare.ReadWrite, bufferBytes: 0);
}
