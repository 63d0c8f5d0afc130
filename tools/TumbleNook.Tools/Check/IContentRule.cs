using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>Something that shipped content must keep. Implementing this is enough to be part of <c>check</c>.</summary>
public interface IContentRule
{
    /// <summary>One exception, not thrown, for each fault.</summary>
    IEnumerable<ContentException> Check(LoadedContent content, string contentFolder);
}
