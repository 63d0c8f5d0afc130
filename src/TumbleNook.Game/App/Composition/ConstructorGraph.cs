using Autofac.Core;
using Autofac.Core.Activators.Reflection;
using Autofac.Features.Metadata;
using Autofac.Features.OwnedInstances;

namespace TumbleNook.Game.App.Composition;

/// <summary>
/// Meets the services that a type needs, and theirs, as a resolve would, but makes none of them. Meeting a type the first
/// time is the slow part of its first resolve: the container adds its registration, works out how to make it, and compiles
/// each of its constructors. All of that stays in the registry, so the later resolve only makes the objects.
/// </summary>
public static class ConstructorGraph
{
    private static readonly Type[] Wrappers =
    [
        typeof(IEnumerable<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(ICollection<>), typeof(IList<>),
        typeof(Lazy<>), typeof(Owned<>), typeof(Meta<>),
    ];

    /// <summary>Safe beside resolves on other threads: asking the registry is all it does.</summary>
    /// <returns>How many services it asked for.</returns>
    public static int Meet(IComponentRegistry registry, IEnumerable<Type> types)
    {
        var met = new HashSet<Type>();
        var toMeet = new Stack<Type>(types.Reverse());
        while (toMeet.TryPop(out var type))
        {
            if (!met.Add(type))
                continue;
            foreach (var registration in registry.RegistrationsFor(new TypedService(type)))
            {
                // A scope's registration of what it takes from its parent stands for the parent's.
                if (registration.Target.Activator is not ReflectionActivator activator)
                    continue;
                foreach (var constructor in activator.ConstructorFinder.FindConstructors(activator.LimitType))
                {
                    foreach (var parameter in constructor.GetParameters())
                        toMeet.Push(parameter.ParameterType);
                }
            }

            if (Wrapped(type) is { } inner)
                toMeet.Push(inner);
        }

        return met.Count;
    }

    /// <summary>What a collection, a lazy or owned one, or a factory is of; a factory's own arguments are the caller's.</summary>
    private static Type? Wrapped(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GenericTypeArguments;
        if (Wrappers.Contains(definition) || definition.FullName?.StartsWith("System.Func`") == true)
            return arguments[^1];
        return null;
    }
}
