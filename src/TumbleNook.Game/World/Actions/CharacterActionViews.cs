/*
 * Turns a script's character actions into calls on the characters. Adding and removing go through
 * CharactersController, while the other views look up a character's view by id and act on that.
 * Setting a state, position or rotation completes at once, walking and turning complete when the
 * character calls back, and animations and looks wait only if the action asks for it.
 */
using TumbleNook.Game.World.Characters;
using static TumbleNook.Game.Config.Story.CharacterLookAtActionInfo;

namespace TumbleNook.Game.World.Actions;

public sealed class CharacterAddActionView(CharactersController characters)
    : InstantActionView<CharacterAddActionInfo>(action => characters.AddCharacter(action.Id, action.Position, action.Rotation));

public sealed class CharacterRemoveActionView(CharactersController characters)
    : InstantActionView<CharacterRemoveActionInfo>(action => characters.RemoveCharacter(action.Id));

public sealed class CharacterSetPositionActionView(CharactersView characters)
    : InstantActionView<CharacterSetPositionActionInfo>(action =>
        characters.GetCharacterView(action.Id).Place(action.Position, action.Rotation));

public sealed class CharacterSetRotationActionView(CharactersView characters)
    : InstantActionView<CharacterSetRotationActionInfo>(
        action => characters.GetCharacterView(action.Id).Rotation = action.Rotation);

public sealed class CharacterSetStateActionView(CharactersView characters)
    : InstantActionView<CharacterSetStateActionInfo>(action =>
        characters.GetCharacterView(action.Id).SetState(action.StateName, action.Value));

public sealed class CharacterResetStatesActionView(CharactersView characters)
    : InstantActionView<CharacterResetStatesActionInfo>(action =>
    {
        var character = characters.GetCharacterView(action.Id);
        character.ResetStates();
        /// <summary>
        /// Position and Rotation count only when SetPosition is set; otherwise this view resets the
        /// states and places nothing.
        /// </summary>
        if (action.SetPosition)
            character.Place(action.Position, action.Rotation);
    });

public sealed class CharacterMoveActionView(CharactersView characters) : BaseActionView<CharacterMoveActionInfo>
{
    /// <summary>
    /// Complete goes along as the callback, so the script stands still until the walk reports its
    /// end.
    /// </summary>
    protected override void Play(CharacterMoveActionInfo action) =>
        characters.GetCharacterView(action.Id).MoveTo(action.Position, action.Run, Complete);
}

public sealed class CharacterRotateActionView(CharactersView characters) : BaseActionView<CharacterRotateActionInfo>
{
    protected override void Play(CharacterRotateActionInfo action) =>
        characters.GetCharacterView(action.Id).Rotate(action.Angle, Complete);
}

public sealed class CharacterPlayAnimationActionView(CharactersView characters) : BaseActionView<CharacterPlayAnimationActionInfo>
{
    /// <summary>
    /// With WaitForComplete, done is Complete. Without it, done is null and the next action starts
    /// while the animation still plays.
    /// </summary>
    protected override void Play(CharacterPlayAnimationActionInfo action) =>
        Start(done => characters.GetCharacterView(action.Id).PlayAnimation(action.AnimationName, done), action.WaitForComplete);
}

/// <summary>
/// Left open for the auto-play view, which reuses Look under its own rule for waiting.
/// </summary>
public class CharacterLookAtActionView(CharactersView characters) : BaseActionView<CharacterLookAtActionInfo>
{
    protected override void Play(CharacterLookAtActionInfo action) => Start(done => Look(action, done), action.WaitForComplete);

    /// <summary>
    /// Each case has to pass done on, because a waiting action completes only through it. A new
    /// LookType therefore needs a case of its own here, or the script would stop at that action.
    /// </summary>
    protected void Look(CharacterLookAtActionInfo action, Action? done)
    {
        var character = characters.GetCharacterView(action.Id);
        switch (action.Type)
        {
            case LookType.Coordinates:
                character.LookAtCoordinates(action.TargetPosition, done);
                break;
            case LookType.Character:
                // Two ids are in play: Id is the character that looks, CharacterId the one looked
                // at.
                character.LookAt(characters.GetCharacterView(action.CharacterId), done);
                break;
            case LookType.Reset:
                character.ResetLook(done);
                break;
        }
    }
}
