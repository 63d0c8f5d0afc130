using Autofac;
using Autofac.Core;

namespace TumbleNook.Game.Foundation;

/// <summary>Makes views with their collaborators, from the container scope that the asker was made in.</summary>
public sealed class Instantiator(ILifetimeScope scope)
{
    /// <summary>A view needs no binding. <paramref name="arguments"/> fill the constructor parameters of their types.</summary>
    public T Create<T>(params object[] arguments)
        where T : Node => scope.Resolve<T>(arguments.Select(AsParameter));

    /// <summary>The view that configuration names.</summary>
    public T Create<T>(TemplateId template)
        where T : class => (T)(object)TemplateCatalog.Get(template)(this);

    private static Parameter AsParameter(object argument) =>
        new ResolvedParameter((parameter, _) => parameter.ParameterType.IsInstanceOfType(argument), (_, _) => argument);
}
