/*
 * Writes information to standard output, but prefixed warnings and errors to standard error, so
 * each stream can be redirected alone.
 */
namespace TumbleNook.Desktop;

internal sealed class SystemConsole : IConsole
{
    public void Info(string message) => Console.WriteLine(message);

    public void Warning(string message) => Console.Error.WriteLine($"warning: {message}");

    public void Error(string message) => Console.Error.WriteLine($"error: {message}");
}
