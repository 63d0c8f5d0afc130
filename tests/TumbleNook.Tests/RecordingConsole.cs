/*
 * Keeps console messages in order, each marked with its level, for tests to compare.
 */
namespace TumbleNook.Tests;

public sealed class RecordingConsole : IConsole
{
    public List<string> Lines { get; } = [];

    public void Info(string message) => Lines.Add($"I {message}");

    public void Warning(string message) => Lines.Add($"W {message}");

    public void Error(string message) => Lines.Add($"E {message}");
}
