namespace TumbleNook.Platform.Publisher;

/// <summary>The player's agreement to the terms, without which no other publisher service may start.</summary>
public interface IConsentService
{
    IConsentListener? Listener { set; }

    bool NeededOnlyInEu { set; }

    bool HasUserAgreed { get; }

    /// <summary>The page stays until the player accepts; the listener then hears of it.</summary>
    void ShowAgreement(string applicationId, int agreementVersion);
}

public interface IConsentListener
{
    void OnConsentAccepted(bool withAdvertising);

    void OnConsentError();
}
