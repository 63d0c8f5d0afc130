namespace TumbleNook.Platform.Links;

/// <summary>
/// Opens web addresses in the browser, and store links as the game's store page. Nothing else reaches the system.
/// </summary>
public sealed class BrowserLinks(IDevice device, string storePageUrl, Action onNoPage) : ILinkOpener
{
    private const string StoreScheme = "market:";

    public bool Open(string address)
    {
        var page = address.StartsWith(StoreScheme, StringComparison.Ordinal) ? storePageUrl : address;
        if (Uri.TryCreate(page, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            device.OpenInBrowser(uri);
            return true;
        }

        onNoPage();
        return false;
    }
}
