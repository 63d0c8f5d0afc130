namespace TumbleNook.Game.Foundation.Logging;

/// <summary>A message has exactly one type; a target's mask may combine several.</summary>
[Flags]
public enum LogTypes
{
    Info = 1,
    Warning = 2,
    Error = 4,
    All = -1,
}
