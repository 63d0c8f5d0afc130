/*
 * Waits on two events of one building's long-tap handler: the long tap hides the hint, and the
 * completed rebuild ends the action. Play looks up the handler and subscribes, and OnComplete
 * unsubscribes and completes. In between, the hand follows the building on the screen.
 */
using TumbleNook.Game.Blast.View.Tutorial;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.World.Buildings;
using TumbleNook.Game.World.Tutorials;

namespace TumbleNook.Game.World.Actions;

/// <summary>Points at a building, and waits until the player has pressed and held it and closed the chooser.</summary>
public sealed class LongTapActionView : BaseActionView<LongTapActionInfo>
{
    private const float HandSize = 200;

    private readonly WorldTutorialController _worldTutorialController;
    private readonly WorldView _worldView;
    private readonly Node _hand;
    private readonly Node _message;
    /// <summary>
    /// Set by Play, which has to run before the first LateUpdate reads it.
    /// </summary>
    private BuildingLongTapHandler _longTapHandler = null!;

    public LongTapActionView(Kit kit, WorldTutorialController worldTutorialController, WorldView worldView)
    {
        (_worldTutorialController, _worldView) = (worldTutorialController, worldView);
        _hand = Add(TutorialHand.Picture(HandSize));
        _hand.Sequence().Append(_hand.ScaleTo(0.8f, 0.25f)).Wait(1.2f).Append(_hand.ScaleTo(1, 0.25f)).Wait(0.4f).Loop();
        _message = Add(kit.Speech(kit.Paragraph(Terms.QuestScene.LongTap)).Pinned(Anchor.Bottom, 0, 260));
    }

    protected override void Play(LongTapActionInfo action)
    {
        _worldTutorialController.CompleteTutorial(WorldTutorialType.StartRebuild);
        // The action must name a world object that has a long-tap handler.
        _longTapHandler = _worldView.GetWorldObject(action.WorldObjectId).LongTapHandler!;
        _longTapHandler.LongTapEvent += OnTapEvent;
        _longTapHandler.OnRebuildComplete += OnComplete;
        ShowHint(true);
    }

    /// <summary>
    /// Worked out anew each frame, so that the hand stays on the building's centre while the camera
    /// moves.
    /// </summary>
    protected override void LateUpdate() =>
        _hand.ScreenPosition = _longTapHandler.Closest<Camera>()!.WorldToScreen(_longTapHandler.WorldRect.Center);

    private void OnTapEvent() => ShowHint(false);

    private void OnComplete()
    {
        // Both subscriptions end before Complete, because the next action may start inside that
        // call on this same view and put another handler in the field.
        _longTapHandler.LongTapEvent -= OnTapEvent;
        _longTapHandler.OnRebuildComplete -= OnComplete;
        Complete();
    }

    /// <summary>
    /// One assignment keeps the hand, the message and the building's target mark in step.
    /// </summary>
    private void ShowHint(bool shown) => _hand.Active = _message.Active = _longTapHandler.IsQuestTarget = shown;
}
