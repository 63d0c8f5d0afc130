namespace TumbleNook.Engine.Content;

/// <summary>A record that content defines once and names by its id from then on; every mention is the same object.</summary>
public interface ISharedInfo
{
    string Id { get; }
}
