using TumbleNook.Game.App.Links;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.App.Startup;

public sealed class ConsentPage : BlockingPage
{
    private const float LinkWidth = 400;
    private const float LinkHeight = 110;

    public ConsentPage(Kit kit, ExternalLinksController links, Action onAccept) =>
        Present(kit.Dialog(Terms.Consent.Title, onClose: null,
            kit.Picture(Art.Pictures.Consent),
            kit.Paragraph(Terms.Consent.Desc),
            kit.Row(
                new ExternalLinkButton(links, ExternalLinkType.TermsOfService, Terms.Consent.TermsOfService, LinkWidth, LinkHeight),
                new ExternalLinkButton(links, ExternalLinkType.PrivacyPolicy, Terms.Consent.PrivacyPolicy, LinkWidth, LinkHeight)),
            kit.Caption(Terms.Consent.StandIn),
            kit.Button(Terms.Consent.Accept, Tone.Go, () =>
            {
                Destroy();
                onAccept();
            })));
}
