using TumbleNook.Game.Blast.Rules;
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Boards;

/// <summary>Boards that are made to be looked at and measured, not to be won.</summary>
public sealed class SampleLevels(CellsDic cells)
{
    private const int Side = 9;

    /// <summary>A group, a rocket of each kind, both bombs and a rainbow, on the diagonal from the lower left.</summary>
    public LevelInfo Specials => Read("""
        "Goals": { "Red": 99, "Crate": 20 },
        "Board": [
          ". . . . . . . . .",
          ". . . . . . . . .",
          ". . . . . . . . .",
          "c . . . . L . . c",
          "C . . . * G . . C",
          "c . . @ R . . . c",
          ". . T . . . . . .",
          "R - . . . . . . .",
          "R R R R . . . . .",
        ],
        "Legend": { "c": "Crate", "C": "CrateTriple", "T": "RocketTriple:0", "L": "BombLarge" },
        """);

    /// <summary>Every overlay in every state, bubbles and portals, on a board with holes.</summary>
    public LevelInfo Overlays => Read("""
        "Goals": { "Ice": 9, "Chain": 4, "JellyClean": 9, "Bubble": 2 },
        "Board": [
          "# j j j . s s s #",
          "j j . j . s . s s",
          ". j j j . s s . .",
          ". . . . # . . s .",
          "1 2 3 # . # a b h",
          "1 2 3 . # . a b h",
          "o o . w . . . . .",
          ". . w w w . w w .",
          "# . . w w w w . #",
        ],
        "Legend": {
          "j": "Jelly", "s": "Sand", "w": "Water", "1": "Ice:1", "2": "Ice:2", "3": "Ice:3",
          "a": "Chain:1", "b": "Chain:2", "h": "Chameleon", "o": "Bubble",
        },
        "PortalsInfo": [{ "TopEnter": [3, 5], "BottomExit": [5, 3] }, { "TopEnter": [5, 5], "BottomExit": [3, 3] }],
        """);

    /// <summary>
    /// The most to draw: a full board with a third of it under tiled overlays, creatures, and explosives raining in.
    /// </summary>
    public LevelInfo Busiest => Read("""
        "Goals": { "Red": 300, "Blue": 300, "Green": 300, "JellyClean": 12 },
        "Board": [
          ". . . . . . . . .",
          ". . * . T . L . .",
          "p . . - . | . . p",
          "o o . . @ . . o o",
          "m i i . . . i i f",
          "j j j . * . w w w",
          "j j j . . . w w w",
          "j j j s s s w w w",
          "j j j s s s w w w",
        ],
        "Legend": {
          "T": "RocketTriple", "L": "BombLarge", "p": "ParrotBlue", "m": "MonkeyRed", "f": "Frog", "o": "Bubble", "i": "Ice:3",
          "j": "Jelly", "s": "Sand", "w": "Water",
        },
        """, spawn: """{ "Red": 5, "Green": 5, "Blue": 5, "RocketTriple": 1, "BombLarge": 1 }""");

    /// <summary>
    /// The red group disturbs a parrot and a monkey, wakes a frog and drops the bunny; the other monkey is about to throw.
    /// </summary>
    public LevelInfo Creatures => Read("""
        "Goals": { "Blue": 20 },
        "Board": [
          ". . . . . . .",
          ". . . . . . M",
          ". . l . . . .",
          ". . l . . . .",
          ". p G m . . .",
          ". R R R f . .",
          ". G B Y . . .",
        ],
        "Legend": { "p": "ParrotBlue", "m": "MonkeyGreen", "M": "MonkeyYellow:3", "f": "Frog", "l": "LongerBlue" },
        """);

    /// <summary>One step of each type, the last on a consumable's button.</summary>
    public LevelInfo Tutorial => Read("""
        "Goals": { "Red": 15, "Blue": 15, "Green": 15 },
        "Board": [".......", ".......", "..BGB..", ".BRRRB.", "..GRG..", "...B...", "......."],
        "GiveConsumable": "Pickaxe",
        "TutorialSteps": [
          { "HighlightElements": ["GoalsList", "Character"], "MessageType": "Text", "MessageText": "Items/CannonDescription" },
          {
            "StepType": "CollectGems", "HighlightCellsByCoordinates": [{ "Coordinates": [3, 3], "Neighbours": true }],
            "ShowPointer": true, "PointerCoordinates": [3, 3], "MessageType": "Text", "MessageText": "Items/RainbowDescription",
          },
          {
            "StepType": "ClickOnHighlighted", "HighlightElements": "ConsumablePickaxe",
            "MessageType": "Image", "MessageImage": "icons/pickaxe",
          },
        ],
        """);

    /// <summary>Boards that together hold every kind of piece in every state that has a look of its own.</summary>
    public IEnumerable<LevelInfo> Catalogue()
    {
        var waiting = cells.CellsInfo.SelectMany(info => StatesOf(info).Select(state => (Info: info, State: state))).ToList();
        while (waiting.Count > 0)
        {
            var level = Specials;
            level.CreateArrays(Side, Side);
            waiting.RemoveAll(piece => TryPlace(level, piece.Info, piece.State));
            yield return level;
        }
    }

    private static IEnumerable<int> StatesOf(CellInfo info) => info switch
    {
        { BehaviourType: >= CellBehaviourType.MonkeyRed and <= CellBehaviourType.MonkeyOrange } =>
            Enumerable.Range(0, info.SkinnableSprites.Length),
        { StartStates: [var lives and > 0] } => Enumerable.Range(1, lives),
        _ => info.StartStates.DefaultIfEmpty(),
    };

    private static bool TryPlace(LevelInfo level, CellInfo info, int state)
    {
        var block = Squares(info.Width, info.Height).ToList();
        foreach (var anchor in Squares(Side - info.Width + 1, Side - info.Height + 1).OrderByDescending(anchor => anchor.Y))
        {
            var indexes = block.ConvertAll(offset => level.IndexOf(anchor.X + offset.X, anchor.Y + offset.Y));
            if (indexes.Exists(index => level.Geometry[index]))
                continue;
            foreach (var (index, (dx, dy)) in indexes.Zip(block))
            {
                (level.Geometry[index], level.Cells[index], level.States[index]) = dx + dy == 0
                    ? (true, info.CellType, state)
                    : (true, CellType.MultiBlockPart, MultiBlockCellUtils.OffsetToState(dx, dy));
            }

            return true;
        }

        return false;
    }

    private static IEnumerable<CellCoordinates> Squares(int width, int height) =>
        Enumerable.Range(0, width * height).Select(index => new CellCoordinates(index % width, index / width));

    private LevelInfo Read(string fields, string spawn = """{ "Red": 1, "Green": 1, "Blue": 1, "Yellow": 1, "Purple": 1 }""") =>
        ConfigLoader.ReadLevel("sample", $$"""{ "TurnLimit": 30, "Spawn": {{spawn}}, {{fields}} }""", cells);
}
