using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.Config.Loading;

/// <summary>What a load of the content found: each fault in the order met, and the content unless it could not be read.</summary>
public sealed record ContentCheck(LoadedContent? Content, IReadOnlyList<ContentException> Faults)
{
    /// <summary>Throws the first fault, if there is one.</summary>
    public GameDictionary Config => Faults is [var first, ..] ? throw first : Content!.Config;

    /// <summary>Writes every fault to the log, each on a line of its own.</summary>
    public void Log(ZuvLogger logger)
    {
        logger.LogError("ContentCheck @Log: the game cannot start with this content. Faults found: {0}", Faults.Count);
        foreach (var fault in Faults)
            logger.LogError("ContentCheck @Log: {0}", fault.Message);
    }

    /// <summary>The one message for the console: the first fault, and where to find the rest.</summary>
    public string Summary(string logPath) =>
        Faults.Count > 1 ? $"{Faults[0].Message} (and {Faults.Count - 1} more in {logPath})" : Faults[0].Message;
}
