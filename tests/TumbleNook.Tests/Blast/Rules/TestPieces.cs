/*
 * Builds the piece, overlay, booster, consumable and goal settings that test boards use by
 * default. Create fills one GameDictionary from Pieces and Overlays, whose entries come mostly
 * from the helpers Piece and Spreading, and initialises it before handing it out. Tests elsewhere
 * count on these numbers, such as group sizes, charges, start states and spawn counts, so changing
 * one here shifts their expected results.
 */
using static TumbleNook.Game.Config.Board.CellBehaviourType;

namespace TumbleNook.Tests.Blast.Rules;

/// <summary>A set of pieces that uses every behaviour, so that tuning the game's content cannot break a rule's test.</summary>
public static class TestPieces
{
    /// <summary>
    /// The static initialiser runs Create once and tests share the result, so a test that changed
    /// it would affect the others.
    /// </summary>
    public static GameDictionary Dictionary { get; } = Create();

    private static GameDictionary Create()
    {
        // Ties the JellyClean goal to the jelly overlay; the spreading tests expect this goal to
        // rise by one when jelly gains a square.
        JellyBaseLevelCustomGoalInfoModifierType jellyClean =
            new() { GoalType = LevelGoalType.JellyClean, type = ModifierType.Jelly };
        // CellsRequired is the smallest group that leaves the piece, so sizes 7 and 8 give a small
        // bomb and 9 a triple rocket. RainbowCharge is what setting the piece off adds: a small
        // bomb and a single rocket together give 20 + 10 = 30. A booster places one piece for each
        // SpawnCellIs entry, so TwoBombs and TripleRocketAndRainbow together bring four.
        // Consumable behaviours are cast from the type by number, so the two enums must keep
        // matching values.
        var dictionary = new GameDictionary
        {
            CellsDic = new CellsDic
            {
                CellsInfo = [.. Pieces()],
                CustomCellsInfo =
                [
                    new ParrotCustomCellInfo { CellType = CellType.ParrotRed, TargetType = CellType.Red },
                    new ParrotCustomCellInfo { CellType = CellType.ParrotBlue, TargetType = CellType.Blue },
                ],
                ModifiersInfo = [.. Overlays()],
                CellsModifiersInfo =
                    [new() { CellModifierType = CellModifierType.Bubble, BehaviourType = CellModifierBehaviourType.Bubble }],
                SpecialCellsInfo =
                [
                    new() { CellType = CellType.RocketSingle, CellsRequired = 5, RainbowCharge = 10 },
                    new() { CellType = CellType.BombSmall, CellsRequired = 7, RainbowCharge = 20 },
                    new() { CellType = CellType.RocketTriple, CellsRequired = 9, RainbowCharge = 30 },
                    new() { CellType = CellType.BombLarge, CellsRequired = 11, RainbowCharge = 40 },
                ],
                BoostersInfo =
                [
                    new() { BoosterType = BoosterType.TwoBombs, SpawnCellIs = [CellType.BombSmall, CellType.BombSmall] },
                    new() { BoosterType = BoosterType.Rainbow, SpawnCellIs = [CellType.Rainbow] },
                    new()
                    {
                        BoosterType = BoosterType.TripleRocketAndRainbow,
                        SpawnCellIs = [CellType.RocketTriple, CellType.Rainbow],
                    },
                ],
                EndGameBoosters =
                    [new() { CellType = CellType.RocketSingle, Weight = 3 }, new() { CellType = CellType.BombSmall, Weight = 1 }],
            },
            ConsumablesDic = new ConsumablesDic
            {
                ConsumableInfos =
                [
                    .. Enum.GetValues<ConsumableType>().Select(type =>
                        new ConsumableInfo { ConsumableType = type, BehaviourType = (ConsumableBehaviourType)type }),
                ],
            },
            GoalsDic = new LevelGoalsDic
            {
                levelCustomModifierGoals = [jellyClean],
            },
        };

        // Tests share it across threads, so nothing may be left to build on first use.
        dictionary.CellsDic.InitIfRequired();
        dictionary.GoalsDic.InitIfRequired();
        return dictionary;
    }

    /// <summary>
    /// The six colours are taken as consecutive enum values from Red. For destructible pieces the
    /// state is the number of hits left: a crate goes at the first, while a music box starts at 3
    /// and returns to 3 after a turn without a hit. A piece wider or higher than one needs its
    /// other squares marked with a plus in a layout. Each parrot also needs its target colour in
    /// CustomCellsInfo.
    /// </summary>
    private static IEnumerable<CellInfo> Pieces() =>
    [
        .. Enumerable.Range((int)CellType.Red, 6).Select(colour => Piece((CellType)colour, Simple)),
        Piece(CellType.BombSmall, BombSmall),
        Piece(CellType.BombLarge, BombLarge),
        Piece(CellType.RocketSingle, RocketSingle),
        Piece(CellType.RocketTriple, RocketTriple, state: 1),
        Piece(CellType.Rainbow, Rainbow),
        Piece(CellType.Food, Destructible, state: 1),
        Piece(CellType.Parcel, Destructible, state: 2, width: 2),
        Piece(CellType.Crate, Destructible, GravityType.None, state: 1),
        Piece(CellType.CrateRed, DestructibleRed, GravityType.None, state: 1),
        Piece(CellType.CrateBlue, DestructibleBlue, GravityType.None, state: 1),
        Piece(CellType.MetalCrate, DestructibleByExplosions, GravityType.None, state: 2),
        Piece(CellType.MusicBox, ResettableDestructible, GravityType.None, state: 3),
        Piece(CellType.Cookie, Collectible, GravityType.None),
        Piece(CellType.CookiesTray, Collectible, GravityType.None, width: 2, height: 2),
        Piece(CellType.Artifact, Artifact),
        Piece(CellType.BigArtifact, Artifact, width: 2, height: 2),
        Piece(CellType.LongerBlue, Pet, height: 2),
        Piece(CellType.Balloon, Artifact, GravityType.Inverted),
        Piece(CellType.BigBalloon, Artifact, GravityType.Inverted, width: 2, height: 2),
        Piece(CellType.AdditionalTurns, AdditionalTurns, state: 1),
        Piece(CellType.MonkeyRed, MonkeyRed),
        Piece(CellType.MonkeyGreen, MonkeyGreen),
        Piece(CellType.Frog, Frog),
        Piece(CellType.ParrotRed, Parrot),
        Piece(CellType.ParrotBlue, Parrot),
    ];

    /// <summary>
    /// The obstacle tests rest on these behaviours: a chain loses a layer to a group, a rocket or
    /// the pickaxe, ice yields to a neighbouring group but not to the other two, and Chameleon
    /// stays through a group or a rocket. Jelly has a count of 1, so two jellies add one square a
    /// turn, while the 4 of sand and water is enough to fill each direction open to them.
    /// </summary>
    private static IEnumerable<ModifierInfo> Overlays() =>
    [
        new() { ModifierType = ModifierType.Chain, BehaviourType = ModifierBehaviourType.Destructible, IgnoreGravity = true },
        new() { ModifierType = ModifierType.Ice, BehaviourType = ModifierBehaviourType.DestructibleByBlocks },
        new() { ModifierType = ModifierType.Chameleon, BehaviourType = ModifierBehaviourType.Simple },
        Spreading(ModifierType.Jelly, ModifierBehaviourType.Jelly, count: 1),
        Spreading(ModifierType.Sand, ModifierBehaviourType.Sand, count: 4),
        Spreading(ModifierType.Water, ModifierBehaviourType.Water, count: 4),
    ];

    /// <summary>
    /// Defaults describe a plain falling piece on one square. StartStates gets a single entry, so a
    /// piece drawn without digits has just one state to start from: a bare MusicBox begins at 3,
    /// and the first hit leaves 2.
    /// </summary>
    private static CellInfo Piece(
        CellType type,
        CellBehaviourType behaviour,
        GravityType gravity = GravityType.Normal,
        int state = 0,
        int width = 1,
        int height = 1) => new()
        {
            CellType = type,
            BehaviourType = behaviour,
            GravityType = gravity,
            StartStates = [state],
            Width = width,
            Height = height,
        };

    /// <summary>
    /// The three kinds share one form of settings and differ in behaviour and count, and of them
    /// sand alone does not ignore gravity. The black lists name just metal crates and bubbles;
    /// parts of large pieces and squares with an overlay are refused as well, without being listed
    /// here.
    /// </summary>
    private static ModifierInfo Spreading(ModifierType type, ModifierBehaviourType behaviour, int count) => new()
    {
        ModifierType = type,
        BehaviourType = behaviour,
        IgnoreGravity = type != ModifierType.Sand,
        customInfo = new JellyModifierInfo
        {
            SpawnCount = new() { SingleValue = count },
            BlackListCellTypes = [CellType.MetalCrate],
            BlackListCellModifierTypes = [CellModifierType.Bubble],
        },
    };
}
