/*
 * Parses conditions written as text and judges them against an object named Mill, mostly through
 * Holds. The tests cover how operators combine, what an absent part means, which errors a bad text
 * gives and how deep nesting may go. The world starts empty for every case, since the test
 * framework makes a new instance of the class for each.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.World;
using TumbleNook.Game.World.Conditions;

namespace TumbleNook.Tests.World;

public sealed class ConditionTests
{
    private readonly WorldModel _world = new();

    /// <summary>
    /// With State -1 and Variation 2, the fifth text reads false || (true &amp;&amp; false), which
    /// is false, and the sixth true || (false &amp;&amp; false), which is true. Holds passes no
    /// building, so HasVariations equals neither true nor false: the comparison with false fails,
    /// while the negated comparison with true holds.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("State == -1", true)]
    [InlineData("WorldObject.State < 0 == IsVariationSelected == true", true)]
    [InlineData("IsVariationSelected == true && !(Variation == 2)", false)]
    [InlineData("Variation <= 1 || Variation > 1 && State >= 0", false)]
    [InlineData("Variation > 1 || (Variation != 2 && State >= 0)", true)]
    [InlineData("HasVariations == false", false)]
    [InlineData("!HasVariations == true", true)]
    public void ItJudgesAnObjectBuiltInItsThirdVariationThatTheSceneLacks(string text, bool expected)
    {
        _world.WorldObjects["Mill"] = new WorldObjectModel("Mill") { State = -1, Variation = 2 };
        Assert.Equal(expected, Holds(text));
    }

    [Fact]
    public void BothSidesAreReadAndReadingCreatesAModel()
    {
        // The first half already fails, but State is read all the same, and that read puts the
        // Mill model into the world.
        Assert.False(Holds("HasVariations == true && State == 0"));
        Assert.Equal(["Mill"], _world.WorldObjects.Keys);
    }

    [Fact]
    public void AMissingPartHoldsBeforeInversion()
    {
        var incomplete = new VariableCondition(new WorldObjectStateSelector(), null, null);
        // The left side is false once inverted, so the expected true can only come from the absent
        // right side. Inverting the whole then gives false.
        var halfAnd =
            new LogicCondition(incomplete with { Inverted = true }, VariableConditionDB.FindOperation(typeof(bool), "&&")!, null);
        BaseCondition[] conditions = [incomplete, halfAnd, halfAnd with { Inverted = true }];
        Assert.Equal([true, true, false], conditions.Select(condition => condition.GetValue(new("Mill", _world, null))));
    }

    [Theory]
    [InlineData("Colour == 1", "expected one of WorldObject.HasVariations")]
    [InlineData("State && 1", "expected an operation on Int32 values, but found \"&&\"")]
    [InlineData("State == true", "expected a constant of type Int32")]
    [InlineData("(State == 1", "but found the end")]
    public void ABadConditionSaysWhatWasExpected(string text, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Holds(text)).Message);

    /// <summary>Conditions are read and judged by recursion, so nesting without end would crash rather than be refused.</summary>
    [Theory]
    [InlineData("(", ")")]
    [InlineData("!", "")]
    [InlineData("", " && State == 0")]
    public void AConditionNestsOnlySoDeep(string before, string after)
    {
        string Nested(int depth) =>
            string.Concat(Enumerable.Repeat(before, depth)) + "State == 0" + string.Concat(Enumerable.Repeat(after, depth));

        // For "!" the result flips with every level, so this also relies on MostNesting being
        // even. A chain of && counts towards the same limit as brackets do.
        Assert.True(Holds(Nested(ConditionParser.MostNesting)));
        Assert.Contains(
            $"nests at most {ConditionParser.MostNesting} deep",
            Assert.Throws<ContentException>(() => Holds(Nested(ConditionParser.MostNesting + 1))).Message);
    }

    private bool Holds(string text)
    {
        var root = ConditionParser.Parse(new ContentNode(ContentKind.Text, "test", 1, "") { Text = text });
        return new ConditionCalculator(root).GetValue(new ConditionSubject("Mill", _world, Building: null));
    }
}
