/*
 * Holds the settings of the two kinds of extra that a square can carry, ModifierInfo for overlays
 * and CellModifierInfo for bubbles, each identified by its own enum.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Board;

public sealed class ModifierInfo
{
    [MustBeWritten]
    public ModifierType ModifierType { get; init; }

    /// <summary>
    /// Content that leaves this out still gets an object, a SpriteModifierInfo with its defaults.
    /// </summary>
    public CustomModifierInfo customInfo { get; init; } = new SpriteModifierInfo();

    public ModifierBehaviourType BehaviourType { get; init; }

    public TemplateId ViewPrefab { get; init; }

    public TemplateId StateChangeAnimationPrefab { get; init; }

    /// <summary>A cell under this overlay does not fall.</summary>
    public bool IgnoreGravity { get; init; }
}

/// <summary>
/// Carries its one sprite directly, where ModifierInfo leaves the look to customInfo.
/// </summary>
public sealed class CellModifierInfo
{
    [MustBeWritten]
    public CellModifierType CellModifierType { get; init; }

    public SpriteId Sprite { get; init; }

    public CellModifierBehaviourType BehaviourType { get; init; }

    public TemplateId ViewPrefab { get; init; }

    public TemplateId DestroyAnimationPrefab { get; init; }
}
