/*
 * Formats each message at most once into one shared StringBuilder and passes it to the targets
 * whose mask accepts its type. The methods named after a level only fix the type and forward to a
 * Log overload. A Log overload with arguments clears the buffer, fills it through a cached parsed
 * format and calls WriteToTargets with a null message, which means that the text is in the buffer.
 * A plain message skips the buffer and is not parsed, so braces in it are written as they stand.
 * Because buffer and cache are shared without a lock, calls must come one at a time.
 */
using System.Globalization;
using System.Text;

namespace TumbleNook.Game.Foundation.Logging;

/// <summary>
/// Carries diagnostic messages to its targets. Formats are constants with numbered placeholders; up to three arguments are
/// formatted without allocating. A target must not log through the logger that feeds it.
/// </summary>
public sealed class ZuvLogger
{
    private readonly List<LogTargetInfo<ILogTargetString>> _stringLogTargets = [];
    /// <summary>
    /// A target sits in just one of the two lists; this one holds those that can read the text
    /// straight from the buffer.
    /// </summary>
    private readonly List<LogTargetInfo<ILogTargetBuffer>> _bufferLogTargets = [];
    private readonly StringBuilder _stringBuffer = new();
    /// <summary>
    /// Keyed by the format text and never trimmed, so a format built at run time would add an entry
    /// for each new text.
    /// </summary>
    private readonly Dictionary<string, CompositeFormat> _parsedFormats = [];

    /// <summary>
    /// Adding the same target twice makes it receive messages twice. Do not call this from within a
    /// target's write, since changing a list while WriteToTargets walks it throws.
    /// </summary>
    public void AddLogTarget(ILogTargetString logTarget, LogTypes logTypes)
    {
        if (logTarget is ILogTargetBuffer bufferTarget)
            _bufferLogTargets.Add(new(logTypes, bufferTarget));
        else
            _stringLogTargets.Add(new(logTypes, logTarget));
    }

    public void LogInfo(string message) => Log(LogTypes.Info, message);

    public void LogInfo<T0>(string format, T0 arg0) => Log(LogTypes.Info, format, arg0);

    public void LogInfo<T0, T1>(string format, T0 arg0, T1 arg1) => Log(LogTypes.Info, format, arg0, arg1);

    public void LogInfo<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2) => Log(LogTypes.Info, format, arg0, arg1, arg2);

    public void LogInfo(string format, params ReadOnlySpan<object?> args) => Log(LogTypes.Info, format, args);

    public void LogWarning(string message) => Log(LogTypes.Warning, message);

    public void LogWarning<T0>(string format, T0 arg0) => Log(LogTypes.Warning, format, arg0);

    public void LogWarning<T0, T1>(string format, T0 arg0, T1 arg1) => Log(LogTypes.Warning, format, arg0, arg1);

    public void LogWarning<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2) =>
        Log(LogTypes.Warning, format, arg0, arg1, arg2);

    public void LogWarning(string format, params ReadOnlySpan<object?> args) => Log(LogTypes.Warning, format, args);

    public void LogError(string message) => Log(LogTypes.Error, message);

    public void LogError<T0>(string format, T0 arg0) => Log(LogTypes.Error, format, arg0);

    public void LogError<T0, T1>(string format, T0 arg0, T1 arg1) => Log(LogTypes.Error, format, arg0, arg1);

    public void LogError<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2) => Log(LogTypes.Error, format, arg0, arg1, arg2);

    public void LogError(string format, params ReadOnlySpan<object?> args) => Log(LogTypes.Error, format, args);

    public void Log(LogTypes type, string message) => WriteToTargets(type, message);

    /// <summary>
    /// The generic parameter spares a value type from boxing. A format that asks for more arguments
    /// than it gets throws a FormatException before any target is reached.
    /// </summary>
    public void Log<T0>(LogTypes type, string format, T0 arg0)
    {
        _stringBuffer.Clear().AppendFormat(CultureInfo.InvariantCulture, Parsed(format), arg0);
        WriteToTargets(type, null);
    }

    public void Log<T0, T1>(LogTypes type, string format, T0 arg0, T1 arg1)
    {
        _stringBuffer.Clear().AppendFormat(CultureInfo.InvariantCulture, Parsed(format), arg0, arg1);
        WriteToTargets(type, null);
    }

    public void Log<T0, T1, T2>(LogTypes type, string format, T0 arg0, T1 arg1, T2 arg2)
    {
        _stringBuffer.Clear().AppendFormat(CultureInfo.InvariantCulture, Parsed(format), arg0, arg1, arg2);
        WriteToTargets(type, null);
    }

    /// <summary>
    /// For four arguments or more; value types are boxed here.
    /// </summary>
    public void Log(LogTypes type, string format, params ReadOnlySpan<object?> args)
    {
        _stringBuffer.Clear().AppendFormat(CultureInfo.InvariantCulture, Parsed(format), args);
        WriteToTargets(type, null);
    }

    /// <summary>
    /// A malformed format throws in Parse before the assignment, so it is not cached and throws
    /// again at the next call.
    /// </summary>
    private CompositeFormat Parsed(string format) =>
        _parsedFormats.TryGetValue(format, out var parsed) ? parsed : _parsedFormats[format] = CompositeFormat.Parse(format);

    /// <summary>Without a message the text is in the buffer, and becomes a string only if some target needs one.</summary>
    private void WriteToTargets(LogTypes type, string? message)
    {
        foreach (var target in _stringLogTargets)
        {
            // The first target that needs a string creates it, and ??= lets later ones share it.
            if (target.CheckLogType(type))
                target.LogTarget.WriteString(type, message ??= _stringBuffer.ToString());
        }

        foreach (var target in _bufferLogTargets)
        {
            if (!target.CheckLogType(type))
                continue;

            // If a string target has just made the string, message is no longer null and buffer
            // targets get that string too. Otherwise they get the live builder, which they must
            // read before returning, as the next formatted message clears it.
            if (message is null)
                target.LogTarget.WriteBuffer(type, _stringBuffer);
            else
                target.LogTarget.WriteString(type, message);
        }
    }
}
