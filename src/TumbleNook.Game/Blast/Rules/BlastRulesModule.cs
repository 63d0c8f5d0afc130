/*
 * Registers the services, operations and behaviours of one board with Autofac. The board's state
 * and its services are single instances, while operations and small helpers are created for each
 * consumer. Behaviours are registered under enum keys, so code that knows only a behaviour type
 * can resolve the matching class. A new behaviour type therefore needs a Bind line here, or
 * resolving its key fails.
 */
using Autofac;
using TumbleNook.Game.Blast.Rules.Behaviours;
using TumbleNook.Game.Blast.Rules.Operations;

namespace TumbleNook.Game.Blast.Rules;

/// <summary>
/// A complete board. It asks its container for <see cref="GameDictionary"/>, <see cref="IRandom"/>,
/// <see cref="IConsole"/> and <see cref="IRestrictionChecker"/>, and creates nothing until it is asked.
/// </summary>
public sealed class BlastRulesModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        // These must be shared. The controller, the dealer and the behaviours have to see the same
        // BlastModel, and the observer has to subscribe to the same controller that the view uses.
        builder.RegisterTypes(
                typeof(BlastModel), typeof(BlastController), typeof(BoardDealer), typeof(CellGenerator), typeof(CellsHelper),
                typeof(LevelGoalsTracker), typeof(BlastTutorialController), typeof(BlastEventObserver),
                typeof(CellSpawnAnalyticsHelper), typeof(BlastEndGameBoostersProvider), typeof(CellBehaviourProvider),
                typeof(BoardServices), typeof(JellyRegistry))
            .SingleInstance();

        // Without SingleInstance, each consumer gets its own object, and a single instance that
        // takes one keeps it for life. State that several consumers must share belongs in the
        // registrations above, not in these types.
        builder.RegisterTypes(
            typeof(NeighborFinder), typeof(CellChanges), typeof(TutorialCellsProvider), typeof(TurnOperations),
            typeof(HandleCellClickedOperation), typeof(ApplyConsumableOperation), typeof(HandleSecondActionOperation),
            typeof(UpdateAdjacentCellsOperation), typeof(HandleChainReactionOperation), typeof(UpdateCellModifiersOperation),
            typeof(UpdateModifierOperation), typeof(UpdateCellsOperation), typeof(MoveCellsUpOperation),
            typeof(MoveCellsDownOperation), typeof(SpawnNewCellsOperation), typeof(TakeArtifactsOperation),
            typeof(OnTunEndCellsOperation), typeof(EmptyCellBehaviour), typeof(EmptyModifierBehaviour));

        BindCellBehaviours(builder);
        BindModifierBehaviours(builder);
        // Registered under the base class of square modifiers, which is separate from the overlays
        // bound in BindModifierBehaviours.
        builder.RegisterType<BubbleBehaviour>()
            .Keyed<BaseCellModifierBehaviour>(CellModifierBehaviourType.Bubble)
            .SingleInstance();
        BindConsumableBehaviours(builder);
    }

    private static void BindCellBehaviours(ContainerBuilder builder)
    {
        Bind<SimpleCellBehaviour>(CellBehaviourType.Simple);
        Bind<BombSmallBehaviour>(CellBehaviourType.BombSmall);
        Bind<BombLargeBehaviour>(CellBehaviourType.BombLarge);
        Bind<RocketSingleBehaviour>(CellBehaviourType.RocketSingle);
        Bind<RocketTripleBehaviour>(CellBehaviourType.RocketTriple);
        Bind<RainbowBehaviour>(CellBehaviourType.Rainbow);
        Bind<DestructibleBehaviour>(CellBehaviourType.Destructible);
        Bind<DestructibleByExplosionsBehaviour>(CellBehaviourType.DestructibleByExplosions);
        Bind<ResettableDestructibleBehaviour>(CellBehaviourType.ResettableDestructible);
        Bind<CollectibleBehaviour>(CellBehaviourType.Collectible);
        Bind<ArtifactBehaviour>(CellBehaviourType.Artifact);
        Bind<PetBehaviour>(CellBehaviourType.Pet);
        Bind<AdditionalTurnsBehaviour>(CellBehaviourType.AdditionalTurns);
        Bind<FrogBehaviour>(CellBehaviourType.Frog);
        Bind<ParrotBehaviour>(CellBehaviourType.Parrot);

        // Every coloured family lists its members in the order of the colours.
        for (var colour = CellType.Red; colour <= CellType.Orange; colour++)
        {
            // The offset from Red picks the matching member of each family: the third colour has
            // rank 2 and gets DestructibleRed + 2 and MonkeyRed + 2. Reordering one of these enums
            // without the others would pair a behaviour with the wrong colour. The colour reaches
            // the constructor as a typed parameter.
            var rank = colour - CellType.Red;
            Bind<ColorDestructibleBehaviour>(CellBehaviourType.DestructibleRed + rank, TypedParameter.From(colour));
            Bind<MonkeyBehaviour>(CellBehaviourType.MonkeyRed + rank, TypedParameter.From(colour));
        }

        // One instance serves all cells of its type, so what differs from cell to cell has to live
        // in the CellModel and not in a field. The constraint turns a class from another family
        // into a compile error.
        void Bind<T>(CellBehaviourType type, params TypedParameter[] parameters)
            where T : BaseCellBehaviour =>
            builder.RegisterType<T>().WithParameters(parameters).Keyed<BaseCellBehaviour>(type).SingleInstance();
    }

    private static void BindModifierBehaviours(ContainerBuilder builder)
    {
        // The base class itself is registered here, so a simple overlay gets the default behaviour
        // with no subclass of its own.
        Bind<BaseModifierBehaviour>(ModifierBehaviourType.Simple);
        Bind<DestructibleModifierBehaviour>(ModifierBehaviourType.Destructible);
        Bind<DestructibleByBlocksModifierBehaviour>(ModifierBehaviourType.DestructibleByBlocks);
        Bind<JellyModifierBehaviour>(ModifierBehaviourType.Jelly);
        Bind<SandModifierBehaviour>(ModifierBehaviourType.Sand);
        Bind<WaterModifierBehaviour>(ModifierBehaviourType.Water);

        void Bind<T>(ModifierBehaviourType type)
            where T : BaseModifierBehaviour => builder.RegisterType<T>().Keyed<BaseModifierBehaviour>(type).SingleInstance();
    }

    private static void BindConsumableBehaviours(ContainerBuilder builder)
    {
        // Consumables have their own key enum and base class, so their keys cannot clash with
        // those of cells or overlays.
        Bind<PickaxeConsumableBehaviour>(ConsumableBehaviourType.Pickaxe);
        Bind<CrossConsumableBehaviour>(ConsumableBehaviourType.Cross);
        Bind<FanConsumableBehaviour>(ConsumableBehaviourType.Fan);
        Bind<CannonConsumableBehaviour>(ConsumableBehaviourType.Cannon);

        void Bind<T>(ConsumableBehaviourType type)
            where T : BaseConsumableBehaviour => builder.RegisterType<T>().Keyed<BaseConsumableBehaviour>(type).SingleInstance();
    }
}
