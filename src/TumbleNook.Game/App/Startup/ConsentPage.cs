/*
 * Asks for consent in a dialog that has no close action, only links to both documents and an
 * accept button, so the caller hears back through onAccept or not at all.
 */
using TumbleNook.Game.App.Links;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

public sealed class ConsentPage : BlockingPage
{
    public ConsentPage(Kit kit, ExternalLinksController links, Action onAccept) =>
        Present(kit.Dialog(Terms.Consent.Title, onClose: null,
            kit.Picture(Art.Pictures.Consent),
            kit.Paragraph(Terms.Consent.Desc),
            kit.Row(
                new ExternalLinkButton(links, ExternalLinkType.TermsOfService, Terms.Links.TermsOfService),
                new ExternalLinkButton(links, ExternalLinkType.PrivacyPolicy, Terms.Links.PrivacyPolicy)),
            kit.Caption(Terms.Consent.StandIn),
            kit.Button(Terms.Consent.Accept, Tone.Go, () =>
            {
                // Comes first, so the page is told to go even if onAccept throws.
                Destroy();
                onAccept();
            })));
}
