namespace TumbleNook.Game.Config.Story;

public enum ChangeAnimationType
{
    None,
    Fade,
    Scale,
}

/// <summary>A world object: something whose picture the story changes.</summary>
public sealed class BuildingInfo
{
    public const int VariationCount = 3;

    public string Id { get; init; } = "";

    public Vector3 Position { get; init; }

    /// <summary>One picture for each construction state; an empty name shows nothing.</summary>
    public SpriteId[] States { get; init; } = [];

    /// <summary>None, or all three.</summary>
    public WorldObjectVariation[] Variations { get; init; } = [];

    /// <summary>A long press offers the variations again.</summary>
    public bool Rebuild { get; init; }

    /// <summary>Every change happens in a cloud of dust.</summary>
    public bool ShowBuildAnimation { get; init; }

    public float BuildAnimationScale { get; init; } = 1;

    public ChangeAnimationType ChangeAnimation { get; init; }

    public bool HasVariations => Variations.Length > 0;

    public WorldObjectVariation GetVariationByIndex(int index) => index is >= 0 and < VariationCount
        ? Variations[index]
        : throw new ArgumentException($"Variation index must be more or equals than 0 and less than 3. Actual value: {index}");
}
