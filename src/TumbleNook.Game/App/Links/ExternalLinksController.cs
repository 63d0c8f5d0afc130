/*
 * Looks up the address for a link type, opens it, then reports the link.
 */
using TumbleNook.Platform.Links;

namespace TumbleNook.Game.App.Links;

public sealed class ExternalLinksController(GameDictionary gameDictionary, ILinkOpener opener)
{
    /// <summary>Carries the address that was opened.</summary>
    public event Action<ExternalLinkInfo>? LinkClickedEvent;

    public void OpenLink(ExternalLinkType linkType)
    {
        var link = gameDictionary.ExternalLinks.GetLinkInfo(linkType);
        // The build config's address replaces the dictionary's in a copy, so the event carries it
        // too.
        if (linkType == ExternalLinkType.AppMarket)
            link = link with { Url = gameDictionary.BuildConfig.AppStoreCompanyUrl };
        opener.Open(link.Url);
        LinkClickedEvent?.Invoke(link);
    }
}
