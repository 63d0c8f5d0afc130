/*
 * Plays a script's pet actions: adding, removing and setting a state go to WorldController and
 * complete at once, while feeding and walking home wait for the window or the character to call
 * back.
 */
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Game.World.Actions;

public sealed class PetAddActionView(WorldController world) : InstantActionView<PetAddActionInfo>(action =>
{
    world.AddPet(action.PetInfo);
    /// <summary>
    /// Follows AddPet, since the state is set on a pet already in the world. The duration comes
    /// from the pet's data for that state, so the data must have an entry for it.
    /// </summary>
    world.SetPetState(action.PetInfo, action.State, action.PetInfo.GetStateDataByType(action.State)!.Duration);
});

public sealed class PetRemoveActionView(WorldController world)
    : InstantActionView<PetRemoveActionInfo>(action => world.RemovePet(action.PetInfo));

public sealed class PetSetStateActionView(WorldController world) : InstantActionView<PetSetStateActionInfo>(action =>
    world.SetPetState(action.PetInfo, action.State, action.PetInfo.GetStateDataByType(action.State)!.Duration));

public sealed class PetFeedActionView(WorldUi worldUi, WorldModel worldModel) : BaseActionView<PetFeedActionInfo>
{
    /// <summary>
    /// Cancelling is disabled, as the script goes on only through the window's callback.
    /// </summary>
    protected override void Play(PetFeedActionInfo action) =>
        worldUi.ShowFeedPetWindow(worldModel.GetPetByInfo(action.PetInfo)!, cancelEnabled: false, Complete);
}

public sealed class PetMoveHomeActionView(CharactersView characters) : BaseActionView<PetMoveHomeActionInfo>
{
    protected override void Play(PetMoveHomeActionInfo action)
    {
        var character = characters.GetCharacterView(action.PetInfo.CharacterId);
        // The turn starts when the walk ends, and only the end of the turn completes the action.
        character.MoveTo(action.PetInfo.PositionNew, action.Run, () => character.Rotate(action.PetInfo.Rotation, Complete));
    }
}
