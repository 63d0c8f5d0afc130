using TumbleNook.Game.Blast.View.Cells;
using TumbleNook.Game.Blast.View.Effects;
using TumbleNook.Game.Blast.View.Modifiers;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Blast.View;

/// <summary>The views and effects that config/cells.json names.</summary>
public sealed class BoardTemplates : ITemplateSet
{
    private const float PortalOffset = 54 / BoardGeometry.ArtUnitsPerCell;

    public IEnumerable<(string Name, Template Create)> Templates =>
    [
        ("cells/colour", make => make.Create<SimpleCellView>()),
        ("cells/plain", make => make.Create<BaseCellWithBackSprite>()),
        ("cells/bomb", make => make.Create<SpecialCellView>()),
        ("cells/rocket-single", make => make.Create<RocketCellView>(Rigs.Board.RocketSingle)),
        ("cells/rocket-triple", make => make.Create<RocketCellView>(Rigs.Board.RocketTriple)),
        ("cells/rainbow", make => make.Create<RainbowCellView>()),
        ("cells/blocker", make => make.Create<DestructibleCellView>()),
        ("cells/healing-blocker", make => make.Create<ResettableDestructibleCellView>()),
        ("cells/jar", make => make.Create<CollectibleCellView>()),
        ("cells/tray", make => make.Create<CookiesTrayCellView>()),
        ("cells/turns", make => make.Create<AdditionalTurnsCellView>()),
        ("cells/pet", make => make.Create<PetCellView>()),
        ("cells/monkey", make => make.Create<MonkeyCellView>()),
        ("cells/frog", make => make.Create<FrogCellView>()),
        ("cells/parrot", make => make.Create<ParrotCellView>()),

        ("overlays/sprite", make => make.Create<SpriteModifierView>()),
        ("overlays/tiled", make => make.Create<JellyModifierView>()),
        ("overlays/bubble", make => make.Create<CellModifierView>()),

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
        ("effects/bomb-small", make => make.Create<BombDestroyAnimation>(Rigs.Board.BlastSmall, 5.5f)),
        ("effects/bomb-large", make => make.Create<BombDestroyAnimation>(Rigs.Board.BlastLarge, 7.5f)),
        ("effects/rocket-single", _ => new RocketDestroyAnimation(Art.Board.Effects.RocketHalf)),
        ("effects/rocket-triple", _ => new RocketTripleDestroyAnimation()),
        ("effects/rainbow", make => make.Create<RainbowDestroyAnimation>()),
        ("effects/pickaxe", make => make.Create<PickaxeUpdateCellAnimation>()),
        ("effects/cross", _ => new CrossUpdateCellAnimation()),
        ("effects/fan", make => make.Create<ShuffleAnimation>()),
        ("effects/cannon-main", _ => new CannonUpdateCellMainAnimation()),
        ("effects/cannon-other", _ => new CannonUpdateCellOtherAnimation()),
        ("effects/monkey", _ => new MonkeyUpdateCellAnimation()),
        ("effects/parrot", _ => new ParrotUpdateCellAnimation()),
    ];

    private static Template Burst(Debris debris) => make => make.Create<SimpleCellDestroyAnimation>(debris);
}
