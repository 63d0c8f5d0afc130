/*
 * Plays the actions that concern the scene as a whole: pauses, titles, world objects, the night
 * filter and the camera. The views start an effect and pass Complete on as its callback, or delay
 * it with After, so that the script resumes once the effect is over. World objects change first
 * and are then given the time that their own view names for the animation.
 */
using TumbleNook.Game.Ui.Hud;
using TumbleNook.Game.World.Cameras;
using TumbleNook.Game.World.Characters;
using TumbleNook.Game.World.Landscape;
using static TumbleNook.Game.Config.Story.CameraMoveActionInfo;

namespace TumbleNook.Game.World.Actions;

public sealed class PauseActionView : BaseActionView<PauseActionInfo>
{
    protected override void Play(PauseActionInfo action) => this.After(action.Duration, Complete);
}

public sealed class ShowTitleActionView(TitleScreen titleScreen) : BaseActionView<TitleShowActionInfo>
{
    protected override void Play(TitleShowActionInfo action) => titleScreen.Show(action.text, Complete);
}

public sealed class HideTitleActionView(TitleScreen titleScreen) : BaseActionView<TitleHideActionInfo>
{
    protected override void Play(TitleHideActionInfo action) => titleScreen.Hide(Complete);
}

public sealed class WorldObjectSetStateActionView(WorldController worldController, WorldView worldView)
    : BaseActionView<WorldObjectSetStateActionInfo>
{
    protected override void Play(WorldObjectSetStateActionInfo action)
    {
        worldController.SetState(action.WorldObjectId, action.NewState);
        // SetState is given no callback, so the wait is timed by the object's animation length.
        this.After(worldView.GetWorldObject(action.WorldObjectId).ChangeAnimationDuration, Complete);
    }
}

public sealed class WorldObjectSelectVariationActionView(WorldUi worldUi, WorldView worldView)
    : BaseActionView<WorldObjectSelectVariationInfo>
{
    protected override void Play(WorldObjectSelectVariationInfo action)
    {
        var building = worldView.GetWorldObject(action.WorldObjectId);
        // The player has to choose, as cancelling is disabled. The action lasts for the choice
        // plus the building's animation, because the window's callback only starts that wait.
        worldUi.ShowChangeWorldObjectWindow(action.WorldObjectId, initVariationId: 0, cancelEnabled: false, OnObjectAddedToModel);

        void OnObjectAddedToModel() => this.After(building.ChangeAnimationDuration, Complete);
    }
}

public sealed class CameraFilterActionView(NightFilter nightFilter) : BaseActionView<CameraFilterActionInfo>
{
    protected override void Play(CameraFilterActionInfo action)
    {
        // A duration of zero or less skips the animation and completes before Play returns.
        if (action.Duration > 0)
        {
            // Starts from the current weight, so filters can follow each other without a jump.
            // From 0.2 to 1 in 2 seconds, the weight is 0.6 after one second.
            this.Animate(nightFilter.Weight, action.NightValue, action.Duration, to => nightFilter.Weight = to, Ease.Linear)
                .Then(Complete);
            return;
        }

        nightFilter.Weight = action.NightValue;
        Complete();
    }
}

/// <summary>
/// Left open for the auto-play view, which calls Move with a duration of its own.
/// </summary>
public class CameraMoveActionView(WorldCameraController camera, WorldView worldView, CharactersView characters)
    : BaseActionView<CameraMoveActionInfo>
{
    protected override void Play(CameraMoveActionInfo action) => Move(action, action.Duration);

    /// <summary>
    /// The duration is a parameter, so that a subclass can override the action's value without
    /// altering the action.
    /// </summary>
    protected void Move(CameraMoveActionInfo action, float duration)
    {
        // The switch binds tighter than the plus, so Offset is added to whichever target Type
        // selects: an offset of (1, 0, 0) and a target at (5, 0, 2) give (6, 0, 2). The target is
        // read once, so a character that walks on is not followed. An unknown type throws before
        // the camera moves.
        var look = action.Offset + action.Type switch
        {
            MoveType.WorldObject => worldView.GetWorldObject(action.WorldObjectId).Info.Position,
            MoveType.Coordinates => action.Coordinates,
            MoveType.Character => characters.GetCharacterView(action.CharacterId).Position,
            MoveType.PetHome => action.PetInfo!.PositionNew,
            _ => throw new ArgumentException($"Unknown camera move action type: {action.Type}"),
        };
        // CameraSize has a meaning only with SetZoom; otherwise the camera is given no size.
        if (action.SetZoom)
            camera.AnimateCamera(look, action.CameraSize, duration, Complete);
        else
            camera.AnimateCamera(look, duration, Complete);
    }
}
