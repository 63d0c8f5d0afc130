namespace TumbleNook.Platform.Publisher;

/// <summary>Remembers the user and sends nothing anywhere.</summary>
/// <param name="note">Is told the name of each call that the real service would have reported.</param>
public sealed class LocalPublisherServices(IHost host, Action<string> note) : IPublisherServices
{
    private readonly LocalRecord<string> _user = new(host, "publisher-user.json");

    public string? UserId
    {
        get => _user.Read();
        set => _ = value == null ? _user.Delete() : _user.Write(value);
    }

    public string InstallReferrer => "";

    public void Initialize(ServiceParameters service, ExternalSdkParameters external) => note("initialize");

    public void TrackRegistration() => note("registration");

    public void TrackLogin() => note("login");

    public void OnApplicationStarted() => note("application started");

    public void OnApplicationStopped() => note("application stopped");

    public void CheckIntegration() => note("integration check");
}
