using TumbleNook.Engine.Web;

namespace TumbleNook.Platform.Cloud;

/// <summary>Where players' saves are kept. It speaks the records of <see cref="CloudWire"/>.</summary>
public interface ICloudStore
{
    /// <summary>What an operation's name is appended to.</summary>
    string BaseAddress { get; }

    /// <summary>Answers exactly once, on a later frame.</summary>
    void Post(string operation, string json, TimeSpan timeout, Action<WebResponse> onAnswer);
}
