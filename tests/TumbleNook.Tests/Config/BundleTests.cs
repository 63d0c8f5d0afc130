/*
 * Feeds JSON texts to ConfigLoader.ReadBundle and checks either the record that comes out or the
 * fault that refuses the text. ReadLevel wraps a test's board fields and goals in a small level,
 * Read lays the text over the Shipped configuration, and AssertRefused expects a ContentException
 * that starts with the bundle's name and a line. The level tests write their text by hand, while
 * the misc test edits the shipped misc.json. Shipped is loaded once and shared by the tests, so a
 * test must leave it unchanged.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Tools;

namespace TumbleNook.Tests.Config;

/// <summary>Bundles pass through the same reader and rules as shipped content, so they also test the level format.</summary>
public sealed class BundleTests
{
    /// <summary>
    /// Read passes this to each bundle as the configuration around it. Because it is a static
    /// field, content that fails to load stops the tests of this class with a type initializer
    /// error instead of a plain assertion.
    /// </summary>
    private static readonly GameDictionary Shipped = ConfigLoader.Load(Repository.Content);

    [Fact]
    public void APictureBecomesSixGridsBottomRowFirst()
    {
        // The picture is drawn top row first, but squares are numbered from the bottom left: index
        // = y * 4 + x. So "R" is square 0, "i" in the middle row is 1 * 4 + 2 = 6, and "#" in the
        // top row is 2 * 4 + 2 = 10.
        var level = ReadLevel("""
            "Board": [
              "T T # -",
              "T T i C",
              "R _ . b",
            ],
            "Legend": { "T": "BigArtifact", "i": "Blue Ice:2", "C": "CrateTriple", "b": "Chain Bubble" },
            """);

        Assert.Equal((4, 3), (level.Width, level.Height));
        Assert.Equal(
            "Red Missing Random Random BigArtifact MultiBlockPart Blue CrateTriple "
            + "MultiBlockPart MultiBlockPart Missing RocketSingle",
            string.Join(' ', level.Cells));
        // A part of a large piece stores its offset from the bottom left square as 256 * dx + dy:
        // the T squares at 4, 5, 8 and 9 hold 0, 256, 1 and 257. Random squares hold -1, a triple
        // crate 3 and the rocket "-" 1.
        Assert.Equal([0, 0, -1, -1, 0, 256, 0, 3, 1, 257, 0, 1], level.States);
        // Only "#" takes a square off the board. "_" also reads as Missing, yet square 1 stays
        // part of the geometry.
        Assert.Equal([(10, false)], level.Geometry.Index().Where(position => !position.Item));
        Assert.Equal([(3, ModifierType.Chain), (6, ModifierType.Ice)], level.Modifiers.Index().Where(square => square.Item != 0));
        Assert.Equal([(3, 1), (6, 2)], level.ModifierStates.Index().Where(square => square.Item != 0));
        Assert.Equal([(3, CellModifierType.Bubble)], level.CellModifiers.Index().Where(square => square.Item != 0));
    }

    /// <summary>
    /// Each text breaks one rule, and the path in the message shows where. Board[1] counts rows as
    /// written, from the top, while positions such as [2, 0] are x and y.
    /// </summary>
    [Theory]
    [InlineData(""" "Board": ["...", "..", "..."] """, "Board[1]): expected 3 symbols like the other rows, but found 2")]
    [InlineData(""" "Board": ["..", ".x"] """, "Board[1]): the symbol 'x' is not in the legend")]
    [InlineData(""" "Board": ["##"] """, "Board): the board has no position")]
    [InlineData(""" "Board": ["T.", "TT"], "Legend": { "T": "BigArtifact" } """, "must be drawn 2 wide and 2 high")]
    [InlineData(""" "Board": ["TT"], "Legend": { "T": "BigArtifact" } """, "must be drawn 2 wide and 2 high")]
    [InlineData(""" "Board": ["i"], "Legend": { "i": "Red Ice:0" } """, "Legend.i): Ice needs a state of 1 or more")]
    [InlineData(""" "Board": ["i"], "Legend": { "i": "Krate" } """, "but found \"Krate\"")]
    [InlineData(""" "Board": ["r"], "Legend": { "r": "RocketSingle:2" } """, "a rocket starts in state 0 or 1")]
    [InlineData(""" "Board": ["R"], "Legend": { "R": "Crate" } """, "not built in")]
    [InlineData(""" "Board": ["..#"], "PortalsInfo": [[[0, 0], [1, 0]], [[1, 0], [2, 0]]] """, "PortalsInfo[1]): [2, 0] is not")]
    [InlineData(""" "Board": ["."], "TutorialSteps": [{}, { "ShowPointer": true, "PointerCoordinates": [0, 1] }] """,
        "TutorialSteps[1]): [0, 1] is not on the board")]
    [InlineData(""" "Board": ["."], "TutorialSteps": [{ "MessageText": "No/Such" }] """, "there is no text \"No/Such\"")]
    [InlineData(""" "Board": ["."], "SpawnWhen": [{ "SpawnableCells": { "Red": 0 } }] """, "needs a positive total weight")]
    [InlineData(""" "Board": ["."], "SpawnWhen": [{ "SpawnableCells": { "BigBalloon": 1 } }] """, "only 1 × 1 pieces can spawn")]
    [InlineData(""" "Board": ["."], "SpawnWhen": [{ "SpawnableCells": { "Artifact": 1, "Red": 0 } }] """, "needs a colour")]
    [InlineData(""" "Board": ["..."], "PortalsInfo": [[[0, 0], [2, 0]], [[1, 0], [2, 0]]] """, "two portals share")]
    public void ABrokenLevelIsRefused(string fields, string expected) => AssertRefused(expected, () => ReadLevel(fields));

    /// <summary>
    /// The repeated goal is written as a list of pairs, because the same key twice in an object
    /// would be refused as JSON before the rule on goals is asked.
    /// </summary>
    [Theory]
    [InlineData("{}", "a level needs a goal")]
    [InlineData("""[["Red", 1], ["Red", 2]]""", "Goals[1]): the goal Red is repeated")]
    [InlineData("""[["Red", 1], ["Blue", 0]]""", "Goals[1]): a goal needs a type and an amount of 1 or more")]
    public void BrokenGoalsAreRefused(string goals, string expected) =>
        AssertRefused(expected, () => ReadLevel(""" "Board": ["."] """, goals));

    [Fact]
    public void ABundleCannotNameFiles() =>
        AssertRefused("other files cannot be named", () => Read<LevelsDic>("""{ "LevelsInfo": ["levels/*.json"] }"""));

    [Theory]
    [InlineData("\"shop_rainbow\"", "\"renamed\"", "there is no reward list \"shop_rainbow\"")]
    [InlineData("\"update_game_reward\"", "\"renamed\"", "\"update_game_reward\" must be defined")]
    [InlineData("\"Life -1\"", "\"Life 1\"", "must hold \"Life -1\"")]
    [InlineData("\"level_win\": [", "\"level_win\": [\"Chest 1\", ", "where a chest does nothing")]
    [InlineData("\"WelcomeBackRewards\": [", "\"WelcomeBackRewards\": [\"Chest 9999\", ", "there is no chest 9999")]
    public void AMiscBundleMustFitTheRestOfTheConfiguration(string original, string edited, string expected)
    {
        var text = File.ReadAllText(Path.Combine(Repository.Content, "config/misc.json"));

        Assert.NotSame(Shipped.MiscDic, Read<MiscDic>(text));
        // The unedited text has just been read without a fault, so an edit that no longer matches
        // misc.json changes nothing and makes the expected refusal fail.
        AssertRefused(expected, () => Read<MiscDic>(text.Replace(original, edited)));
    }

    private static void AssertRefused(string expected, Func<object> read)
    {
        var message = Assert.Throws<ContentException>(read).Message;
        Assert.StartsWith("bundle, line ", message);
        Assert.Contains(expected, message);
    }

    /// <summary>
    /// The fields come last in the record, so a test may end them with a trailing comma. The list
    /// holds one level, which is level 1.
    /// </summary>
    private static LevelInfo ReadLevel(string fields, string goals = """{ "Red": 1 }""") =>
        Read<LevelsDic>($$"""{ "LevelsInfo": [{ "TurnLimit": 9, "Goals": {{goals}}, "Spawn": { "Red": 1 }, {{fields}} }] }""")
            .GetLevelInfo(1);

    private static T Read<T>(string text)
        where T : class => ConfigLoader.ReadBundle<T>("bundle", text, Shipped, Repository.Content);
}
