using System.Globalization;
using System.Text.RegularExpressions;
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.World.Conditions;

/// <summary>
/// Reads a condition such as <c>State == -1 &amp;&amp; !(Variation == 2)</c>. Logic operations group from the left.
/// </summary>
public sealed partial class ConditionParser
{
    /// <summary>Every variable is about the decoration's own world object, so this may be left out.</summary>
    private const string VariablePrefix = "WorldObject.";

    /// <summary>
    /// How deep parentheses, negations and joined comparisons may nest. Conditions are read and evaluated by recursion, so
    /// a text nested without end would otherwise end the game for want of stack, not with a message.
    /// </summary>
    public const int MostNesting = 16;

    private readonly ContentNode _source;
    private readonly Queue<string> _tokens;
    private int _nesting;

    private ConditionParser(ContentNode source)
    {
        _source = source;
        _tokens = new(Token().Matches(source.AsText()).Select(match => match.Value));
    }

    /// <returns>None for an empty text.</returns>
    public static BaseCondition? Parse(ContentNode source) =>
        new ConditionParser(source) is { _tokens.Count: > 0 } parser ? parser.ReadUntil(end: "") : null;

    [GeneratedRegex(@"[\w.-]+|&&|\|\||[=!<>]=|\S")]
    private static partial Regex Token();

    /// <summary>Each operation holds all that came before it, so it nests one level deeper.</summary>
    private BaseCondition ReadUntil(string end)
    {
        var condition = ReadOperand();
        for (var token = Next(); token != end; token = Next())
        {
            Nest();
            condition = new LogicCondition(condition, Operation(typeof(bool), token), ReadOperand());
        }

        return condition;
    }

    private BaseCondition ReadOperand()
    {
        var depth = _nesting;
        var token = Next();
        if (token is "!" or "(")
            Nest();
        var operand = token switch
        {
            "!" when ReadOperand() is var inner => inner with { Inverted = !inner.Inverted },
            "(" => ReadUntil(")"),
            var name => ReadComparison(name),
        };
        _nesting = depth;
        return operand;
    }

    private void Nest()
    {
        if (++_nesting > MostNesting)
            throw _source.Error($"a condition nests at most {MostNesting} deep, in parentheses, negations and operations");
    }

    private VariableCondition ReadComparison(string name)
    {
        var selectors = VariableConditionDB.VariableSelectors;
        var fullName = name.Contains('.') ? name : VariablePrefix + name;
        var selector = selectors.FirstOrDefault(known => known.VariableName == fullName)
            ?? throw Expected($"one of {string.Join(", ", selectors.Select(known => known.VariableName))}", name);
        return new VariableCondition(
            selector, Operation(selector.CompatibleType, Next()), Constant(selector.CompatibleType, Next()));
    }

    private BaseCompareOperation Operation(Type kind, string symbol) =>
        VariableConditionDB.FindOperation(kind, symbol) ?? throw Expected($"an operation on {kind.Name} values", symbol);

    private object Constant(Type kind, string text)
    {
        try
        {
            return Convert.ChangeType(text, kind, CultureInfo.InvariantCulture);
        }
        catch (Exception problem) when (problem is FormatException or OverflowException)
        {
            throw Expected($"a constant of type {kind.Name}", text);
        }
    }

    private string Next() => _tokens.TryDequeue(out var token) ? token : "";

    private ContentException Expected(string what, string found) =>
        _source.Error($"expected {what}, but found {(found.Length > 0 ? $"\"{found}\"" : "the end")}");
}
