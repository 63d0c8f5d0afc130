namespace TumbleNook.Game.Foundation;

/// <summary>A feature's views that configuration may name. Implementing this is enough to be in the catalogue.</summary>
public interface ITemplateSet
{
    IEnumerable<(string Name, Template Create)> Templates { get; }
}
