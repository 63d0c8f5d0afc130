using System.Text;

namespace TumbleNook.Game.Foundation.Logging;

public interface ILogTargetString
{
    void WriteString(LogTypes logType, string message);
}

/// <summary>A target that can take a message without a string being made for it.</summary>
public interface ILogTargetBuffer : ILogTargetString
{
    /// <summary>The buffer is the logger's own: read it during the call and keep nothing of it.</summary>
    void WriteBuffer(LogTypes logType, StringBuilder buffer);
}

public readonly record struct LogTargetInfo<T>(LogTypes Mask, T LogTarget)
{
    public bool CheckLogType(LogTypes logType) => (logType & Mask) != 0;
}
