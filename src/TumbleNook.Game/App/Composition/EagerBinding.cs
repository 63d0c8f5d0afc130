using Autofac;

namespace TumbleNook.Game.App.Composition;

/// <summary>
/// Marks a service that is made without being asked for. Building a container makes nothing, so any thread may do it.
/// </summary>
public sealed record EagerBinding(Type Service)
{
    /// <summary>In binding order.</summary>
    public static void CreateAll(IComponentContext container)
    {
        foreach (var binding in container.Resolve<IEnumerable<EagerBinding>>())
            container.Resolve(binding.Service);
    }
}
