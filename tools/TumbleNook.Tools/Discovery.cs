namespace TumbleNook.Tools;

/// <summary>Finds the tool's verbs, content rules, shot sets and benchmarks, so adding one is adding a class.</summary>
public static class Discovery
{
    public static IReadOnlyList<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
