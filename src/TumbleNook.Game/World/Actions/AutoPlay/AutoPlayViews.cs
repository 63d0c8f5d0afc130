/*
 * Carries out a script's actions by their end result and asks the player for nothing, so that a
 * story can run through unattended. Most views pass a lambda to InstantActionView, which runs it
 * and completes inside the same Play call. The camera and look-at views inherit from the regular
 * views instead and change only the duration or the waiting, so the choice of a target stays in
 * one place.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Game.World.Actions.AutoPlay;

/// <summary>
/// Typed to IActionInfo, it takes any action, because the cast in BaseActionView&lt;TAction&gt;
/// then always fits. The action has no effect and completes at once.
/// </summary>
public sealed class SkippedActionViewAutoPlay() : InstantActionView<IActionInfo>(_ => { });

public sealed class RewardActionViewAutoPlay(UserManager user)
    : InstantActionView<RewardActionInfo>(action => user.GiveRewards(action.Rewards));

/// <summary>Nobody is there to type, so the name stays untyped and the texts show their default for it.</summary>
public sealed class TextInputActionViewAutoPlay() : InstantActionView<TextInputActionInfo>(_ => { });

public sealed class WorldObjectSetStateActionViewAutoPlay(WorldController world)
    : InstantActionView<WorldObjectSetStateActionInfo>(action => world.SetState(action.WorldObjectId, action.NewState));

/// <summary>
/// A fixed choice replaces the chooser window: variation 1, passed on with an amount of 0 stars.
/// </summary>
public sealed class WorldObjectSelectVariationActionViewAutoPlay(WorldController world)
    : InstantActionView<WorldObjectSelectVariationInfo>(action =>
        world.ChooseVariation(action.WorldObjectId, variation: 1, new ResourceData(ResourceType.Stars, 0)));

public sealed class CameraMoveActionViewAutoPlay(WorldCameraController camera, WorldView worldView, CharactersView characters)
    : CameraMoveActionView(camera, worldView, characters)
{
    /// <summary>
    /// Zero replaces the action's own Duration, but completion still comes through the camera's
    /// callback.
    /// </summary>
    protected override void Play(CameraMoveActionInfo action) => Move(action, duration: 0);
}

public sealed class CharacterSetPositionActionViewAutoPlay(CharactersView characters)
    : InstantActionView<CharacterSetPositionActionInfo>(
        action => characters.GetCharacterView(action.Id).Position = action.Position);

/// <summary>
/// The destination is assigned directly, so the action's Run plays no part.
/// </summary>
public sealed class CharacterMoveActionViewAutoPlay(CharactersView characters)
    : InstantActionView<CharacterMoveActionInfo>(action => characters.GetCharacterView(action.Id).Position = action.Position);

public sealed class CharacterRotateActionViewAutoPlay(CharactersView characters)
    : InstantActionView<CharacterRotateActionInfo>(action => characters.GetCharacterView(action.Id).Rotation = action.Angle);

public sealed class CharacterLookAtActionViewAutoPlay(CharactersView characters) : CharacterLookAtActionView(characters)
{
    /// <summary>
    /// Ignores WaitForComplete: the look gets no callback, and the next action may start while the
    /// character is still turning its gaze.
    /// </summary>
    protected override void Play(CharacterLookAtActionInfo action) => Start(done => Look(action, done), wait: false);
}

public sealed class CharacterResetStatesActionViewAutoPlay(CharactersView characters)
    : InstantActionView<CharacterResetStatesActionInfo>(action => characters.GetCharacterView(action.Id).ResetStates());

public sealed class PetFeedActionViewAutoPlay(WorldModel model, WorldController world, UserManager user)
    : InstantActionView<PetFeedActionInfo>(action =>
    {
        /// <summary>
        /// The food comes before the feeding, so that the price is covered whatever the player
        /// holds. With a feed price of 5, 5 food is granted first.
        /// </summary>
        user.GiveReward(new RewardData(RewardType.ResourceFood, action.PetInfo.HappyState.FeedPrice.Amount));
        /// <summary>
        /// Expects the pet to be in the model already.
        /// </summary>
        world.FeedPet(model.GetPetByInfo(action.PetInfo)!, PetState.Happy, watchVideo: false);
    });

/// <summary>
/// Sets the home position and rotation in one step, where the regular view walks there first and
/// then turns.
/// </summary>
public sealed class PetMoveHomeActionViewAutoPlay(CharactersView characters)
    : InstantActionView<PetMoveHomeActionInfo>(action =>
        characters.GetCharacterView(action.PetInfo.CharacterId).Place(action.PetInfo.PositionNew, action.PetInfo.Rotation));
