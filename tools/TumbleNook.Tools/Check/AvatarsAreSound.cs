/*
 * Reports an avatar whose Id differs from its index in the configured list, where one missing from
 * the list counts as -1, and a restricted avatar without a hint.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

public sealed class AvatarsAreSound : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder) =>
    [
        .. content.All<AvatarElement>().Must(
            avatar => avatar.Id == Array.IndexOf(content.Config.AvatarsDic.AvatarsList, avatar),
            _ => "an avatar's Id must be its position in the list"),
        .. content.All<AvatarElement>().Must(
            avatar => avatar.Restrictions.Length == 0 || !avatar.HintText.IsNone, _ => "a locked avatar needs a HintText"),
    ];
}
