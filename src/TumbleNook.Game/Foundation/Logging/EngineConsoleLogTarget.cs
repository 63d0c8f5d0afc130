/*
 * Passes each message to the console method of its level.
 */
namespace TumbleNook.Game.Foundation.Logging;

public sealed class EngineConsoleLogTarget(IConsole console) : ILogTargetString
{
    public void WriteString(LogTypes logType, string message)
    {
        // Matches single levels only, so a value that combines several of them writes nothing.
        switch (logType)
        {
            case LogTypes.Info:
                console.Info(message);
                break;
            case LogTypes.Warning:
                console.Warning(message);
                break;
            case LogTypes.Error:
                console.Error(message);
                break;
        }
    }
}
