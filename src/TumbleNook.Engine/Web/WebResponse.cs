using System.Text;

namespace TumbleNook.Engine.Web;

/// <param name="Status">The HTTP status; 0 when no whole answer came.</param>
/// <param name="Error">None exactly when the request succeeded.</param>
public sealed record WebResponse(int Status, byte[] Body, string? Error)
{
    public string Text => Encoding.UTF8.GetString(Body);
}
