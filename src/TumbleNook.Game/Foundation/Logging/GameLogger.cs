namespace TumbleNook.Game.Foundation.Logging;

/// <summary>Owns the run's one logger: everything goes to the log file, warnings and errors to the console too.</summary>
public sealed class GameLogger : IDisposable
{
    private readonly FileLogTarget _file;

    public GameLogger(IHost host)
        : this(host.DataFolder, host.Clock, host.Console)
    {
    }

    /// <param name="toConsole">False leaves the console to a caller that tells it in its own words.</param>
    public GameLogger(string dataFolder, IClock clock, IConsole console, bool toConsole = true)
    {
        FilePath = Path.Combine(dataFolder, "log.txt");
        _file = new FileLogTarget(FilePath, Path.Combine(dataFolder, "log-previous.txt"), clock, console);
        Instance.AddLogTarget(_file, LogTypes.All);
        if (toConsole)
            Instance.AddLogTarget(new EngineConsoleLogTarget(console), LogTypes.Warning | LogTypes.Error);
    }

    public ZuvLogger Instance { get; } = new();

    /// <summary>The log of this run, where a player is sent to look when something goes wrong.</summary>
    public string FilePath { get; }

    public void Dispose() => _file.Dispose();
}
