namespace TumbleNook.Platform.Publisher;

/// <summary>Asks with a page of the game's own, and remembers the answer. It knows no regions, so it asks everybody.</summary>
/// <param name="showPage">Shows the page, and calls its argument when the player accepts.</param>
public sealed class LocalConsent(IHost host, Action<Action> showPage) : IConsentService
{
    private const string FileName = "consent.json";

    private readonly LocalRecord<Agreement> _agreement = new(host, FileName);

    public IConsentListener? Listener { get; set; }

    public bool NeededOnlyInEu { get; set; }

    public bool HasUserAgreed => _agreement.Read() != null;

    public static void Remember(IHost host, int agreementVersion) =>
        new LocalRecord<Agreement>(host, FileName).Write(new Agreement(agreementVersion, host.Clock.UnixSeconds));

    public void ShowAgreement(string applicationId, int agreementVersion) => showPage(() =>
    {
        Remember(host, agreementVersion);
        Listener?.OnConsentAccepted(withAdvertising: false);
    });

    private sealed record Agreement(int Version, long AcceptedTs);
}
