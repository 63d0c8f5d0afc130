namespace TumbleNook.Game.Foundation.Logging;

/// <summary>Owns the run's one logger: everything goes to the log file, warnings and errors to the console too.</summary>
public sealed class GameLogger : IDisposable
{
    private readonly FileLogTarget _file;

    public GameLogger(IHost host)
        : this(host.DataFolder, host.Clock, host.Console)
    {
    }

    public GameLogger(string dataFolder, IClock clock, IConsole console)
    {
        _file = new FileLogTarget(
            Path.Combine(dataFolder, "log.txt"), Path.Combine(dataFolder, "log-previous.txt"), clock, console);
        Instance.AddLogTarget(_file, LogTypes.All);
        Instance.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Warning | LogTypes.Error);
    }

    public ZuvLogger Instance { get; } = new();

    public void Dispose() => _file.Dispose();
}
