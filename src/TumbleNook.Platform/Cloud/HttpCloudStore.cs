/*
 * Posts JSON to the base address with the operation's name appended as is, so any separator must
 * already end that address.
 */
using TumbleNook.Engine.Web;

namespace TumbleNook.Platform.Cloud;

public sealed class HttpCloudStore(WebClient web, string baseAddress) : ICloudStore
{
    public string BaseAddress => baseAddress;

    public void Post(string operation, string json, TimeSpan timeout, Action<WebResponse> onAnswer) =>
        web.PostJson(baseAddress + operation, json, timeout, onAnswer);
}
