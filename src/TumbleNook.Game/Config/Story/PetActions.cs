/*
 * Holds the data of the script steps that act on a pet, each tied to its view by the ActionType it
 * hands to the base constructor. Unlike character steps, they carry the whole PetInfo and not an
 * id.
 */
namespace TumbleNook.Game.Config.Story;

public abstract class BasePetActionInfo(ActionType actionType) : BaseActionInfo(actionType)
{
    public required PetInfo PetInfo { get; init; }
}

public sealed class PetAddActionInfo() : BasePetActionInfo(ActionType.PetAdd)
{
    public PetState State { get; init; }
}

public sealed class PetRemoveActionInfo() : BasePetActionInfo(ActionType.PetRemove);

public sealed class PetSetStateActionInfo() : BasePetActionInfo(ActionType.PetSetState)
{
    public PetState State { get; init; }
}

public sealed class PetFeedActionInfo() : BasePetActionInfo(ActionType.PetFeed);

/// <summary>
/// There is no target to write, because the home is PositionNew of the PetInfo.
/// </summary>
public sealed class PetMoveHomeActionInfo() : BasePetActionInfo(ActionType.PetMoveHome)
{
    public bool Run { get; init; }
}
