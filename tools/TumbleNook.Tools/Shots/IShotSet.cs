namespace TumbleNook.Tools.Shots;

/// <summary>
/// Brings one feature's screens up and photographs them. Implementing this is enough to be run by <c>shots</c>.
/// </summary>
public interface IShotSet
{
    /// <summary>The folder that its pictures go to.</summary>
    string Name { get; }

    void Take(Studio studio);
}
