using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Links;

public sealed class ExternalLinkButton(ExternalLinksController links, ExternalLinkType linkType, Phrase text, float width, float height)
    : TextButton(text, Tone.Quiet, () => links.OpenLink(linkType), width, height)
{
    public ExternalLinkType LinkType => linkType;
}
