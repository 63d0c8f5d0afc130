namespace TumbleNook.Game.World.Conditions;

/// <summary>The one world object that a condition is asked about.</summary>
/// <param name="Building">Its settings; none when the scene holds no such building.</param>
public readonly record struct ConditionSubject(string WorldObjectId, WorldModel WorldModel, BuildingInfo? Building)
{
    /// <summary>Reading it gives an untouched object a default model, which is saved from then on.</summary>
    public WorldObjectModel Model => WorldModel.GetOrCreateWorldObjectModel(WorldObjectId);
}

/// <summary>The root of a condition. An empty one holds.</summary>
public sealed class ConditionCalculator(BaseCondition? condition)
{
    public BaseCondition? Condition => condition;

    public bool GetValue(ConditionSubject subject) => condition?.GetValue(subject) ?? true;
}

/// <summary>A node with a missing part holds, before it is inverted.</summary>
public abstract record BaseCondition
{
    public bool Inverted { get; init; }

    public bool GetValue(ConditionSubject subject) => Evaluate(subject) != Inverted;

    protected abstract bool Evaluate(ConditionSubject subject);
}

/// <summary>Both sides are always evaluated, the left one first.</summary>
public sealed record LogicCondition(BaseCondition? A, BaseCompareOperation Operation, BaseCondition? B) : BaseCondition
{
    protected override bool Evaluate(ConditionSubject subject) =>
        A == null || B == null || Operation.Invoke(A.GetValue(subject), B.GetValue(subject));
}

public sealed record VariableCondition(BaseVariableSelector? Selector, BaseCompareOperation? Operation, object? TargetValue)
    : BaseCondition
{
    protected override bool Evaluate(ConditionSubject subject) =>
        Selector == null || Operation == null || TargetValue == null
        || (Selector.CanGetValue(subject) && Operation.Invoke(Selector.GetValue(subject), TargetValue));
}
