namespace TumbleNook.Platform.Links;

public interface ILinkOpener
{
    /// <summary>Takes a web address or a store link. False if nothing opened, and so no pause will follow.</summary>
    bool Open(string address);
}
