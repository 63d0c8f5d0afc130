/*
 * Gives conditions named, typed access to a world object. ConditionParser matches VariableName and
 * uses CompatibleType to choose the operation and convert the constant, so GetValue must box
 * exactly that type. VariableCondition asks CanGetValue first and calls GetValue only if it is
 * true.
 */
namespace TumbleNook.Game.World.Conditions;

/// <summary>Something that a condition can read about a world object.</summary>
public abstract class BaseVariableSelector(string variableName, Type compatibleType)
{
    public string VariableName => variableName;

    public Type CompatibleType => compatibleType;

    public virtual bool CanGetValue(ConditionSubject subject) => true;

    public abstract object GetValue(ConditionSubject subject);
}

public sealed class WorldObjectHasVariationsSelector() : BaseVariableSelector("WorldObject.HasVariations", typeof(bool))
{
    /// <summary>
    /// Guards the read below, which needs a building. Without one, the comparison is false before
    /// inversion, even for "HasVariations == false".
    /// </summary>
    public override bool CanGetValue(ConditionSubject subject) => subject.Building != null;

    public override object GetValue(ConditionSubject subject) => subject.Building!.HasVariations;
}

public sealed class WorldObjectIsVariationSelectedSelector()
    : BaseVariableSelector("WorldObject.IsVariationSelected", typeof(bool))
{
    public override object GetValue(ConditionSubject subject) => subject.Model.IsVariationSelected;
}

public sealed class WorldObjectStateSelector() : BaseVariableSelector("WorldObject.State", typeof(int))
{
    public override object GetValue(ConditionSubject subject) => subject.Model.State;
}

public sealed class WorldObjectVariationSelector() : BaseVariableSelector("WorldObject.Variation", typeof(int))
{
    public override object GetValue(ConditionSubject subject) => subject.Model.Variation;
}
