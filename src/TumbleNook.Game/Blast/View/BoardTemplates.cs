/*
 * Ties the names used in the configuration to factories for pieces, overlays, markers and effects.
 * One view class can serve several names, with the differing part given as an argument: both
 * rockets share RocketCellView and differ in their rig, and the bursts share one animation and
 * differ in their debris. The cell views also need CellViewServices, which the table doesn't
 * supply; it lists only what sets one entry apart from another. Entries written as lambdas ignore
 * the argument that a template is called with, and construct their object from what is written in
 * the row.
 */
using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Modifiers;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View;

/// <summary>The views and effects that config/cells.json names.</summary>
public sealed class BoardTemplates : ITemplateSet
{
    /// <summary>
    /// Converts 54 art units to squares. The entrance gets it negated and the exit as it is, so the
    /// two markers are shifted by the same amount in opposite directions.
    /// </summary>
    private const float PortalOffset = 54 / BoardGeometry.ArtUnitsPerCell;

    /// <summary>
    /// The list is built again at each read, but reading it creates no views: an object comes into
    /// being only when its template is called. Renaming an entry here breaks the configuration that
    /// refers to it.
    /// </summary>
    public IEnumerable<(string Name, Template Create)> Templates =>
    [
        ("cells/colour", Template.Of<SimpleCellView>()),
        ("cells/plain", Template.Of<BaseCellWithBackSprite>()),
        ("cells/bomb", Template.Of<SpecialCellView>()),
        ("cells/rocket-single", Template.Of<RocketCellView>(Rigs.Board.RocketSingle)),
        ("cells/rocket-triple", Template.Of<RocketCellView>(Rigs.Board.RocketTriple)),
        ("cells/rainbow", Template.Of<RainbowCellView>()),
        ("cells/blocker", Template.Of<DestructibleCellView>()),
        ("cells/healing-blocker", Template.Of<ResettableDestructibleCellView>()),
        ("cells/jar", Template.Of<CollectibleCellView>()),
        ("cells/tray", Template.Of<CookiesTrayCellView>()),
        ("cells/turns", Template.Of<AdditionalTurnsCellView>()),
        ("cells/pet", Template.Of<PetCellView>()),
        ("cells/monkey", Template.Of<MonkeyCellView>()),
        ("cells/frog", Template.Of<FrogCellView>()),
        ("cells/parrot", Template.Of<ParrotCellView>()),

        ("overlays/sprite", Template.Of<SpriteModifierView>()),
        ("overlays/tiled", Template.Of<JellyModifierView>()),
        ("overlays/bubble", Template.Of<CellModifierView>()),

        ("markers/second-tap", _ => new SecondActionFrame()),
        ("markers/portal-enter", _ => new PortalView(Art.Board.Markers.PortalEnter, -PortalOffset)),
        ("markers/portal-exit", _ => new PortalView(Art.Board.Markers.PortalExit, PortalOffset)),

        ("effects/chips", Burst(Debris.Chips)),
        ("effects/shards", Burst(Debris.Shards)),
        ("effects/splinters", Burst(Debris.Splinters)),
        ("effects/crumbs", Burst(Debris.Crumbs)),
        ("effects/confetti", Burst(Debris.Confetti)),
        ("effects/chain", Burst(Debris.ChainLinks)),
        ("effects/ice", Burst(Debris.Ice)),
        ("effects/jelly", Burst(Debris.Drops(Color.Rgb(0xf065bd)))),
        ("effects/sand", Burst(Debris.Drops(Color.Rgb(0xf0cd85)))),
        ("effects/water", Burst(Debris.Drops(Palette.Blue.Light))),
        ("effects/bubble", _ => new SimpleCellModifierDestroyAnimation()),
        ("effects/bomb-small", Template.Of<BombDestroyAnimation>(Rigs.Board.BlastSmall, 5.5f)),
        ("effects/bomb-large", Template.Of<BombDestroyAnimation>(Rigs.Board.BlastLarge, 7.5f)),
        ("effects/rocket-single", _ => new RocketDestroyAnimation(Art.Board.Effects.RocketHalf)),
        ("effects/rocket-triple", _ => new RocketTripleDestroyAnimation()),
        ("effects/rainbow", Template.Of<RainbowDestroyAnimation>()),
        ("effects/pickaxe", Template.Of<PickaxeUpdateCellAnimation>()),
        ("effects/cross", _ => new CrossUpdateCellAnimation()),
        ("effects/fan", Template.Of<ShuffleAnimation>()),
        ("effects/cannon-main", _ => new CannonUpdateCellMainAnimation()),
        ("effects/cannon-other", _ => new CannonUpdateCellOtherAnimation()),
        ("effects/monkey", _ => new MonkeyUpdateCellAnimation()),
        ("effects/parrot", _ => new ParrotUpdateCellAnimation()),
    ];

    /// <summary>
    /// Debris is the only thing that varies between these effects, so a new burst takes one more
    /// row and no new class.
    /// </summary>
    private static Template Burst(Debris debris) => Template.Of<SimpleCellDestroyAnimation>(debris);
}
