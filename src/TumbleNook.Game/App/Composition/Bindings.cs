using Autofac;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Ui;

namespace TumbleNook.Game.App.Composition;

/// <summary>The kinds of binding that the installers are written in.</summary>
public sealed class Bindings(ContainerBuilder builder)
{
    private readonly List<Type> _canvasOrder = [];

    /// <summary>An object that exists already. The container never disposes it.</summary>
    public void Instance<T>(T instance)
        where T : class => builder.RegisterInstance(instance).ExternallyOwned();

    /// <summary>One shared object, made when first asked for.</summary>
    public void Single<T>()
        where T : class => builder.RegisterType<T>().SingleInstance();

    public void Single<TContract, T>()
        where TContract : notnull
        where T : class, TContract => builder.RegisterType<T>().AsSelf().As<TContract>().SingleInstance();

    public void Single<T>(Func<IComponentContext, T> make)
        where T : class => builder.Register(make).SingleInstance();

    /// <summary>A new object for every holder.</summary>
    public void PerUse<T>()
        where T : class => builder.RegisterType<T>();

    /// <summary>One shared object, made by <see cref="EagerBinding.CreateAll"/>.</summary>
    public void Eager<T>()
        where T : class
    {
        Single<T>();
        Create<T>();
    }

    /// <summary>Gives something that is bound elsewhere this place among the eager objects.</summary>
    public void Create<T>()
        where T : class => builder.RegisterInstance(new EagerBinding(typeof(T)));

    /// <summary>One shared service that the save manager brings up and saves, after those bound before it.</summary>
    public void Savable<T>()
        where T : class, ISavable => Single<ISavable, T>();

    /// <summary>One eager view on the global canvas, in front of those bound before it whichever is made first.</summary>
    public void OnCanvas<T>()
        where T : Node
    {
        _canvasOrder.Add(typeof(T));
        builder.RegisterType<T>().SingleInstance()
            .OnActivating(made => Place(made.Instance, made.Context.Resolve<GlobalCanvas>()));
        Create<T>();
    }

    private void Place(Node view, GlobalCanvas canvas)
    {
        var viewsBehind = canvas.Children.Count(other => Rank(other) < Rank(view));
        canvas.Add(view).SiblingIndex = viewsBehind;
    }

    private int Rank(Node view) => _canvasOrder.IndexOf(view.GetType());
}
