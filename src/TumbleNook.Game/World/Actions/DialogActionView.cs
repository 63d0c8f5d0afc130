/*
 * Steps through the lines of a dialog action. Play goes back to the first item, a tap moves the
 * index on, and ShowCurrentItem either shows the item or, past the last one, completes the action.
 * Each item says which side speaks, and both DialogNpcViews are updated to match.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.World.Actions;

/// <summary>A conversation at the foot of the screen. A tap anywhere goes on to the next line.</summary>
public sealed class DialogActionView : BaseActionView<DialogActionInfo>
{
    private const float PanelWidth = 1020;
    private const float PanelHeight = 350;
    private const float ShadeWidth = 1500;
    private const float ShadeHeight = 900;
    private const float EntranceSeconds = 0.35f;
    private const float LineSeconds = 0.2f;

    /// <summary>
    /// Holds the portraits, the panel, the plates and the text, so that the entrance moves them as
    /// one.
    /// </summary>
    private readonly Widget _talk;
    private readonly Text _text = new Text("", Styles.Body.Sized(56)).Wrapped(PanelWidth - 130, PanelHeight - 120);
    private readonly DialogNpcView _leftNpc;
    private readonly DialogNpcView _rightNpc;
    private DialogItem[] _items = [];
    private int _currentIndex;

    public DialogActionView(Kit kit, GameLocalizationParamsManager parameters)
    {
        _leftNpc = new DialogNpcView(parameters, isLeft: true);
        _rightNpc = new DialogNpcView(parameters, isLeft: false);
        NextButton = kit.Icon(Art.Icons.Arrow, 72).Pinned(Anchor.BottomRight, -44, 4);
        NextButton.MoveXTo(-30, 0.5f, Ease.InOutSine).Loop(yoyo: true);
        // Skipping completes the action from any line. Complete drops its callback on first use,
        // so the script cannot be advanced twice for one action.
        SkipButton = kit.Button(Terms.QuestScene.Skip, Tone.Neutral, Complete, 340, 104).Pinned(Anchor.TopRight, -30, -170);
        // The order is the drawing order: the portraits come before the speech panel to lie behind
        // it, the plates and the text after it to lie on top.
        _talk = new Widget(PanelWidth, PanelHeight).Pinned(Anchor.Bottom).With(
            _leftNpc.Portrait, _rightNpc.Portrait, new Image(Art.Kit.Speech).Stretched(), _leftNpc, _rightNpc, _text, NextButton);
        Add(new Image(Art.World.DialogShade) { Fit = ImageFit.Stretch }.Sized(ShadeWidth, ShadeHeight).Pinned(Anchor.Bottom));
        // The catcher comes first, so that the skip button lies above it and gets its own taps.
        Add(new ClickCatcher(OnClickOkButton).Named("Next"), _talk, SkipButton);
    }

    /// <summary>The marker that invites the next tap.</summary>
    public Image NextButton { get; }

    public Button SkipButton { get; }

    public void SetTextForce(Phrase message) => _text.Content = message;

    protected override void OnEnabled()
    {
        // A tween left from the last showing would compete with the entrance, which starts 350
        // below the anchor and rises to 40 above it.
        _talk.KillTweens();
        _talk.At(0, -PanelHeight).MoveYTo(40, EntranceSeconds, Ease.OutBack);
    }

    protected override void Play(DialogActionInfo action)
    {
        (_items, _currentIndex) = (action.Items, 0);
        ShowCurrentItem();
    }

    private void OnClickOkButton()
    {
        _currentIndex++;
        ShowCurrentItem();
    }

    private void ShowCurrentItem()
    {
        // With two items, indexes 0 and 1 are shown, and the tap that makes the index 2 finds null
        // and completes. An empty list completes within Play.
        if (_items.ElementAtOrDefault(_currentIndex) is not { } item)
        {
            Complete();
            return;
        }

        _leftNpc.Show(item.LeftNpc, isActive: !item.RightIsActive);
        _rightNpc.Show(item.RightNpc, isActive: item.RightIsActive);
        (_text.Content, _text.Alpha) = (item.Text, 0);
        // Quick taps can arrive during the 0.2 second fade, so the old fade is stopped before a
        // new one begins.
        _text.KillTweens();
        _text.FadeTo(1, LineSeconds);
    }
}
