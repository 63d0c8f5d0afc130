using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Story;

public sealed class GameCharacterInfo
{
    [MustBeWritten]
    public string Id { get; init; } = "";

    public RigId Prefab { get; init; }

    public required CharacterBodyInfo Body { get; init; }
}

/// <summary>What all characters of one build share. Lengths are in world units.</summary>
public sealed class CharacterBodyInfo : ISharedInfo
{
    public string Id { get; init; } = "";

    /// <summary>The height at which the rig's whole document is drawn.</summary>
    public float Height { get; init; }

    /// <summary>The height of the point that others look at.</summary>
    public float EyeHeight { get; init; }

    public float WalkSpeed { get; init; }

    public float RunSpeed { get; init; }

    /// <summary>
    /// What a script can hold. A state is a looping clip or, where the rig has none of that name, a mood's skin.
    /// </summary>
    public string[] States { get; init; } = [];

    public CharacterAnimationInfo[] Animations { get; init; } = [];
}

public readonly record struct CharacterAnimationInfo(string TriggerName, float Duration);
