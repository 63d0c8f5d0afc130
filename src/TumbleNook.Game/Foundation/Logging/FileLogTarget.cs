using System.Text;

namespace TumbleNook.Game.Foundation.Logging;

/// <summary>
/// Writes every line straight through to a file, keeping the previous run's file beside it. Logging is never worth a crash:
/// at the first failure it says so on the console and writes no more.
/// </summary>
public sealed class FileLogTarget : ILogTargetBuffer, IDisposable
{
    private readonly IClock _clock;
    private readonly IConsole _console;
    private readonly StringBuilder _stringBuffer = new();
    private StreamWriter? _writer;

    public FileLogTarget(string currentFilePath, string previousFilePath, IClock clock, IConsole console)
    {
        _clock = clock;
        _console = console;
        try
        {
            if (File.Exists(currentFilePath))
                File.Move(currentFilePath, previousFilePath, overwrite: true);

            const FileShare Sharing = FileShare.ReadWrite | FileShare.Delete;
            var file = WritableFile.Open(currentFilePath, FileMode.Create, Sharing, bufferBytes: 0);
            _writer = new StreamWriter(file);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            GiveUp(error);
        }
    }

    public void WriteString(LogTypes logType, string message) => WriteLine(StartLine(logType).Append(message));

    public void WriteBuffer(LogTypes logType, StringBuilder buffer) => WriteLine(StartLine(logType).Append(buffer));

    public void Dispose()
    {
        // Every line is already flushed, so only the file is closed: flushing again could fail again.
        _writer?.BaseStream.Dispose();
        _writer = null;
    }

    private StringBuilder StartLine(LogTypes logType) =>
        _stringBuffer.Clear().Append($"{_clock.UtcNow:HH:mm:ss.fff} <{Enum.GetName(logType)![0]}> ");

    private void WriteLine(StringBuilder line)
    {
        try
        {
            _writer?.WriteLine(line);
            _writer?.Flush();
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            GiveUp(error);
        }
    }

    private void GiveUp(Exception error)
    {
        Dispose();
        _console.Warning($"FileLogTarget: going on without a log file: {error.Message}");
    }
}
