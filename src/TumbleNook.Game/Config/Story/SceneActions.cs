/*
 * Describes the steps of a quest's script as plain data, without any behaviour. Each class hands
 * its own ActionType to BaseActionInfo, which tells the kinds of step apart, and adds only the
 * values its step needs. QuestInfo keeps such steps in script order.
 */
namespace TumbleNook.Game.Config.Story;

/// <summary>
/// QuestInfo.GetAllRewards looks for this very type, so a prize placed in another kind of step
/// would be missing from its list.
/// </summary>
public sealed class RewardActionInfo() : BaseActionInfo(ActionType.Reward)
{
    public RewardData[] Rewards { get; init; } = [];
}

public sealed class DialogActionInfo() : BaseActionInfo(ActionType.Dialog)
{
    public DialogItem[] Items { get; init; } = [];
}

public sealed class WorldObjectSetStateActionInfo() : BaseActionInfo(ActionType.WorldObjectSetState)
{
    public string WorldObjectId { get; init; } = "";

    public int NewState { get; init; }
}

public sealed class WorldObjectSelectVariationInfo() : BaseActionInfo(ActionType.WorldObjectSelectVariation)
{
    public string WorldObjectId { get; init; } = "";
}

/// <summary>
/// Type names the kind of target, and the field for that kind holds it: WorldObjectId, Coordinates,
/// CharacterId or PetInfo.
/// </summary>
public sealed class CameraMoveActionInfo() : BaseActionInfo(ActionType.CameraMove)
{
    public enum MoveType
    {
        WorldObject = 0,
        Coordinates = 1,
        Character = 2,
        PetHome = 3,
    }

    public float Duration { get; init; } = 1;

    /// <summary>
    /// Left out, it is WorldObject, the zero value.
    /// </summary>
    public MoveType Type { get; init; }

    public string WorldObjectId { get; init; } = "";

    public Vector3 Coordinates { get; init; }

    public string CharacterId { get; init; } = "";

    public PetInfo? PetInfo { get; init; }

    /// <summary>Added to the target.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>
    /// Off unless set. CameraSize is 0 when left out, so it cannot show by itself whether a zoom is
    /// meant.
    /// </summary>
    public bool SetZoom { get; init; }

    public float CameraSize { get; init; }
}

public sealed class CameraFilterActionInfo() : BaseActionInfo(ActionType.CameraFilter)
{
    public float Duration { get; init; } = 1;

    /// <summary>The night filter's strength at the end.</summary>
    public float NightValue { get; init; }
}

public sealed class TitleShowActionInfo() : BaseActionInfo(ActionType.TitleShow)
{
    public Term text { get; init; }
}

public sealed class TitleHideActionInfo() : BaseActionInfo(ActionType.TitleHide);

public sealed class PauseActionInfo() : BaseActionInfo(ActionType.Pause)
{
    /// <summary>
    /// Has no default of its own, so a pause without a duration lasts 0, unlike the camera steps,
    /// which fall back to 1.
    /// </summary>
    public float Duration { get; init; }
}

public sealed class TextInputActionInfo() : BaseActionInfo(ActionType.TextInput)
{
    public Term Title { get; init; }

    /// <summary>The text parameter that receives what the player types.</summary>
    public string LocalizationTagName { get; init; } = "";
}

/// <summary>Waits for the player to long-press a world object and rebuild it.</summary>
public sealed class LongTapActionInfo() : BaseActionInfo(ActionType.LongTap)
{
    public string WorldObjectId { get; init; } = "";
}

public sealed class PlaceholderActionInfo() : BaseActionInfo(ActionType.Placeholder)
{
    public string Text { get; init; } = "";

    public float Duration { get; init; } = 1.5f;
}
