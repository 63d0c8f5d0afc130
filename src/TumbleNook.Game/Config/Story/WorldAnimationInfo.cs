namespace TumbleNook.Game.Config.Story;

/// <summary>A decoration of a world object. Durations are in seconds.</summary>
public sealed class WorldAnimationInfo
{
    // TODO: add conditionCalculator and GetCondition along with the condition language.

    public TemplateId WorldAnimation { get; init; }

    public string WorldObjectId { get; init; } = "";

    /// <summary>Unique among the decorations of one object.</summary>
    public string WorldAnimationId { get; init; } = "";

    public float ShowDuration { get; init; }

    public float HideDuration { get; init; }
}
