/*
 * Shows a quiet text button whose click passes its link type to ExternalLinksController.OpenLink.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Links;

public sealed class ExternalLinkButton(ExternalLinksController links, ExternalLinkType linkType, Phrase text)
    : TextButton(text, Tone.Quiet, () => links.OpenLink(linkType), width: 400, height: 110)
{
    public ExternalLinkType LinkType => linkType;
}
