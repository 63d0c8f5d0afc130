/*
 * Holds the data of the script steps that act on a character in the world. Each concrete class
 * hands its own ActionType to the base constructor, and the world uses that type to find the view
 * that plays the step. A new kind of step therefore needs its own ActionType and a view registered
 * for it.
 */
namespace TumbleNook.Game.Config.Story;

/// <summary>An action of one character. Angles are degrees about the vertical axis.</summary>
public abstract class BaseCharacterActionInfo(ActionType actionType) : BaseActionInfo(actionType)
{
    /// <summary>A <see cref="GameCharacterInfo.Id"/>.</summary>
    public string Id { get; init; } = "";
}

public sealed class CharacterAddActionInfo() : BaseCharacterActionInfo(ActionType.CharacterAdd)
{
    public Vector3 Position { get; init; }

    public float Rotation { get; init; }
}

public sealed class CharacterRemoveActionInfo() : BaseCharacterActionInfo(ActionType.CharacterRemove);

public sealed class CharacterSetPositionActionInfo() : BaseCharacterActionInfo(ActionType.CharacterSetPosition)
{
    public Vector3 Position { get; init; }

    public float Rotation { get; init; }
}

public sealed class CharacterSetRotationActionInfo() : BaseCharacterActionInfo(ActionType.CharacterSetRotation)
{
    public float Rotation { get; init; }
}

/// <summary>
/// Carries no rotation, unlike CharacterSetPosition, so a script that needs a certain facing at the
/// end has to add a step for it.
/// </summary>
public sealed class CharacterMoveActionInfo() : BaseCharacterActionInfo(ActionType.CharacterMove)
{
    public Vector3 Position { get; init; }

    /// <summary>
    /// Only the gait is chosen here; the speeds are WalkSpeed and RunSpeed of the character's
    /// CharacterBodyInfo.
    /// </summary>
    public bool Run { get; init; }
}

public sealed class CharacterRotateActionInfo() : BaseCharacterActionInfo(ActionType.CharacterRotate)
{
    public float Angle { get; init; }
}

public sealed class CharacterSetStateActionInfo() : BaseCharacterActionInfo(ActionType.CharacterSetState)
{
    /// <summary>
    /// A name from States of the character's CharacterBodyInfo.
    /// </summary>
    public string StateName { get; init; } = "";

    public bool Value { get; init; }
}

public sealed class CharacterPlayAnimationActionInfo() : BaseCharacterActionInfo(ActionType.CharacterPlayAnimation)
{
    public string AnimationName { get; init; } = "";

    public bool WaitForComplete { get; init; }
}

public sealed class CharacterLookAtActionInfo() : BaseCharacterActionInfo(ActionType.CharacterLookAt)
{
    public enum LookType
    {
        Coordinates = 0,
        Character = 1,
        Reset = 999,
    }

    /// <summary>
    /// Coordinates is the zero member, so a step that leaves this out means Coordinates, with
    /// whatever TargetPosition holds.
    /// </summary>
    public LookType Type { get; init; }

    public Vector3 TargetPosition { get; init; }

    /// <summary>The character looked at.</summary>
    public string CharacterId { get; init; } = "";

    public bool WaitForComplete { get; init; }
}

public sealed class CharacterResetStatesActionInfo() : BaseCharacterActionInfo(ActionType.CharacterResetStates)
{
    /// <summary>
    /// Position cannot show by itself whether it was written, since an omitted one equals the
    /// origin; this flag tells the two apart.
    /// </summary>
    public bool SetPosition { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>
    /// No flag goes with it, so an omitted rotation reads the same as 0 degrees.
    /// </summary>
    public float Rotation { get; init; }
}
