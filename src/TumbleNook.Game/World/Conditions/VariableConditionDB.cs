/*
 * Holds the two tables that give meaning to the words of a condition. ConditionParser finds a
 * selector by its full name, then calls FindOperation with that selector's type and the symbol it
 * read. The operation found later receives its operands as boxed objects and casts them back to
 * its own type.
 */
namespace TumbleNook.Game.World.Conditions;

/// <summary>Every selector and operation that a condition may name.</summary>
public static class VariableConditionDB
{
    public static IReadOnlyList<BaseVariableSelector> VariableSelectors { get; } =
    [
        new WorldObjectHasVariationsSelector(),
        new WorldObjectIsVariationSelectedSelector(),
        new WorldObjectStateSelector(),
        new WorldObjectVariationSelector(),
    ];

    /// <summary>Those for <see cref="bool"/> also join the two sides of a <see cref="LogicCondition"/>.</summary>
    public static IReadOnlyList<BaseCompareOperation> CompareOperations { get; } =
    [
        new CompareOperation<bool>("&&", (a, b) => a && b),
        new CompareOperation<bool>("==", (a, b) => a == b),
        new CompareOperation<bool>("!=", (a, b) => a != b),
        new CompareOperation<bool>("||", (a, b) => a || b),
        .. Comparisons<double>(),
        .. Comparisons<float>(),
        .. Comparisons<int>(),
    ];

    /// <summary>
    /// Type and symbol must both match, as a symbol such as "==" is listed once for each type.
    /// "&lt;" with bool finds nothing, and the parser turns that null into a content error.
    /// </summary>
    public static BaseCompareOperation? FindOperation(Type kind, string symbol) =>
        CompareOperations.FirstOrDefault(operation => operation.CompatibleType == kind && operation.VisiableName == symbol);

    private static CompareOperation<T>[] Comparisons<T>()
        where T : INumber<T> =>
    [
        new("==", (a, b) => a == b),
        new("<", (a, b) => a < b),
        new("<=", (a, b) => a <= b),
        new(">", (a, b) => a > b),
        new(">=", (a, b) => a >= b),
        new("!=", (a, b) => a != b),
    ];

    private sealed class CompareOperation<T>(string symbol, Func<T, T, bool> compare) : BaseCompareOperation(symbol, typeof(T))
    {
        /// <summary>
        /// Unboxing needs the exact type: a boxed int cast to double throws. The parser therefore
        /// converts the constant to the selector's type first.
        /// </summary>
        public override bool Invoke(object a, object b) => compare((T)a, (T)b);
    }
}

public abstract class BaseCompareOperation(string visiableName, Type compatibleType)
{
    public string VisiableName => visiableName;

    public Type CompatibleType => compatibleType;

    /// <summary>Both values must be of the <see cref="CompatibleType"/>.</summary>
    public abstract bool Invoke(object a, object b);
}
