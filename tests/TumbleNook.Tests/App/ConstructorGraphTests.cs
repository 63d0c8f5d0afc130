/*
 * Checks that walking the constructors of a type registers what it needs without making any of it,
 * so that a later resolve behaves as before. Most tests use a small graph of pieces, each of which
 * adds its own type to one shared list when constructed: an empty list proves that nothing was
 * made, and its order shows how a resolve went. The last test does the same to the real game,
 * where it counts resolve operations instead.
 */
using Autofac;
using Autofac.Core;
using Autofac.Features.OwnedInstances;
using Autofac.Features.ResolveAnything;
using TumbleNook.Game.App.Composition;
using TumbleNook.Game.App.Startup;
using TumbleNook.Game.Blast.View;
using TumbleNook.Game.Blast.View.Hud;
using TumbleNook.Game.Ui.Levels;

namespace TumbleNook.Tests.App;

public sealed class ConstructorGraphTests
{
    /// <summary>Each reached only by walking the constructor of the one before, or through a wrapper.</summary>
    private static readonly Type[] Reached =
    [
        typeof(Screen), typeof(Knob), typeof(Badge), typeof(BadgeDot), typeof(Tip), typeof(TipDot), typeof(Frame),
        typeof(FrameDot), typeof(PartDot),
    ];

    [Fact]
    public void MeetingAScreenInAThrowawayScopeMakesNothingAndLeavesItsPiecesRegisteredInTheRoot()
    {
        var (container, made) = Container();

        // Panel is registered only in this scope, so Knob can be reached only by way of a
        // registration that goes away with it. The check comes after the scope is closed, to show
        // that what was found stays in the root.
        using (var scene = container.BeginLifetimeScope(Install))
            ConstructorGraph.Meet(scene.ComponentRegistry, [typeof(Screen)]);

        Assert.Empty(made);
        var registered = container.ComponentRegistry.Registrations.SelectMany(registration => registration.Services)
            .OfType<TypedService>()
            .Select(service => service.ServiceType);
        // The larger set is the first argument: every type in Reached must be registered, and
        // others may be. Panel is not in Reached because it belongs to the scope, and the two
        // parts are not because they are registered as IPart.
        Assert.Subset(registered.ToHashSet(), Reached.ToHashSet());
    }

    [Fact]
    public void AScreenResolvedAfterTheMeetingIsMadeAsIfNoneHadTakenPlace()
    {
        Assert.Equal(MadeByAResolve(meetFirst: false), MadeByAResolve(meetFirst: true));
    }

    [Fact]
    public void TheFirstMinutesAreMetInTheGameWithoutAResolve()
    {
        using var game = TestGame.Start();
        var root = game.App.Services;
        var resolves = 0;
        root.ResolveOperationBeginning += (_, _) => resolves++;
        // The root's own event does not cover its child scopes, so each scope opened directly
        // under it gets a counter too. Both handlers must be in place before the meeting.
        root.ChildLifetimeScopeBeginning += (_, scope) => scope.LifetimeScope.ResolveOperationBeginning += (_, _) => resolves++;

        FirstMeetings.Meet(root);

        Assert.Equal(0, resolves);
        var registered = root.ComponentRegistry.Registrations.SelectMany(registration => registration.Services).ToList();
        Assert.All(
            new[] { typeof(BlastScene), typeof(BlastHud), typeof(StartLevelWindow), typeof(StartLevelCard) },
            type => Assert.Contains(new TypedService(type), registered));

        game.StartLevel();
        Assert.Single(game.All<BlastScene>());
    }

    /// <summary>
    /// Returns the names of the pieces in the order they were made, then the types of the parts in
    /// the order Screen received them. With meetFirst the throwaway scope is closed before the real
    /// one opens, as it ends with the block.
    /// </summary>
    private static string[] MadeByAResolve(bool meetFirst)
    {
        var (container, made) = Container();
        if (meetFirst)
        {
            using var throwaway = container.BeginLifetimeScope(Install);
            ConstructorGraph.Meet(throwaway.ComponentRegistry, [typeof(Screen)]);
        }

        using var scene = container.BeginLifetimeScope(Install);
        var screen = scene.Resolve<Screen>();
        // One Panel serves the whole scope, so asking for it again must give the one Screen holds
        // and add nothing to the list.
        Assert.Same(screen.Panel, scene.Resolve<Panel>());
        // A Lazy makes its piece at the first Value and a Func when called, so without these two
        // lines Badge, Tip and their dots would be missing from the comparison.
        _ = screen.Badge.Value;
        _ = screen.Tip();
        return [.. made.Select(type => type.Name), .. screen.Parts.Select(part => part.GetType().Name)];
    }

    private static (IContainer Container, List<Type> Made) Container()
    {
        var made = new List<Type>();
        var builder = new ContainerBuilder();
        // Supplies pieces that nobody registered, and only those, so the graph can grow as it is
        // walked. The parts need registrations of their own because Screen asks for them by
        // interface.
        builder.RegisterSource(new AnyConcreteTypeNotAlreadyRegisteredSource(type => type.IsAssignableTo<Piece>()));
        builder.RegisterInstance(made);
        builder.RegisterType<Part>().As<IPart>();
        builder.RegisterType<OtherPart>().As<IPart>();
        return (builder.Build(), made);
    }

    private static void Install(ContainerBuilder builder) => builder.RegisterType<Panel>().SingleInstance();

    private interface IPart;

    private abstract class Piece
    {
        /// <summary>
        /// GetType gives the concrete class even in the base constructor. Dependencies are made
        /// before their owner, so Knob is listed before Panel and Panel before Screen.
        /// </summary>
        protected Piece(List<Type> made) => made.Add(GetType());
    }

    /// <summary>
    /// Takes each dependency in a different way: directly, as a collection, lazily, through a
    /// factory and as an owned instance. The walk has to see through all of them.
    /// </summary>
    private sealed class Screen(
        List<Type> made, Panel panel, IEnumerable<IPart> parts, Lazy<Badge> badge, Func<Tip> tip, Owned<Frame> frame)
        : Piece(made)
    {
        public Panel Panel => panel;

        public IReadOnlyList<IPart> Parts { get; } = [.. parts];

        public Lazy<Badge> Badge => badge;

        public Func<Tip> Tip => tip;

        public Owned<Frame> Frame => frame;
    }

    private sealed class Panel(List<Type> made, Knob knob) : Piece(made)
    {
        public Knob Knob => knob;
    }

    private sealed class Knob(List<Type> made) : Piece(made);

    private sealed class Badge(List<Type> made, BadgeDot dot) : Piece(made)
    {
        public BadgeDot Dot => dot;
    }

    private sealed class BadgeDot(List<Type> made) : Piece(made);

    private sealed class Tip(List<Type> made, TipDot dot) : Piece(made)
    {
        public TipDot Dot => dot;
    }

    private sealed class TipDot(List<Type> made) : Piece(made);

    private sealed class Frame(List<Type> made, FrameDot dot) : Piece(made)
    {
        public FrameDot Dot => dot;
    }

    private sealed class FrameDot(List<Type> made) : Piece(made);

    private sealed class Part(List<Type> made, PartDot dot) : Piece(made), IPart
    {
        public PartDot Dot => dot;
    }

    private sealed class OtherPart(List<Type> made) : Piece(made), IPart;

    private sealed class PartDot(List<Type> made) : Piece(made);
}
