using TumbleNook.Game.World.Conditions;

namespace TumbleNook.Game.Config.Story;

/// <summary>A decoration of a world object. Durations are in seconds.</summary>
public sealed class WorldAnimationInfo
{
    public SceneryInfo WorldAnimation { get; init; } = new();

    public string WorldObjectId { get; init; } = "";

    /// <summary>Unique among the decorations of one object.</summary>
    public string WorldAnimationId { get; init; } = "";

    public float ShowDuration { get; init; } = 0.6f;

    public float HideDuration { get; init; } = 0.4f;

    public ConditionCalculator conditionCalculator { get; init; } = new(null);

    public bool GetCondition(ConditionSubject worldObject) => conditionCalculator.GetValue(worldObject);
}
