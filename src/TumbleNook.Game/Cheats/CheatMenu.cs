/*
 * Builds the cheat panels into one scrolling sheet and swaps between that sheet and the button
 * that opens it. The panels are created once, in the constructor, so Show and Hide only move and
 * toggle what already exists. Show activates the sheet before sliding it up, while Hide leaves it
 * active until the slide down has ended.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Cheats;

/// <summary>The development build's overlay: a small button that slides a window of panels up from the bottom.</summary>
public sealed class CheatMenu : Widget
{
    private const float WindowHeight = 1400;
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.2f;

    /// <summary>Above tutorials and their dimmers, so that a developer can always get out.</summary>
    private const int SortingLayer = 1000;

    private readonly Button _openButton;
    private readonly Widget _window;

    public CheatMenu(Kit kit, Instantiator instantiator)
    {
        (Stretch, Sorting) = (0, new Sorting(SortingLayer));
        // The win panel is handed Hide so that it can close the menu after a win.
        var panels = new Column(20).With(
            instantiator.Create<CheatWinCurrentLevel>((Action)Hide),
            instantiator.Create<CheatSetLevel>(),
            instantiator.Create<CheatGiveRewards>(),
            instantiator.Create<CheatSetQuest>(),
            instantiator.Create<CheatSetProperty>(),
            instantiator.Create<CheatBlastRainbowCharge>(),
            instantiator.Create<CheatEvents>(),
            instantiator.Create<CheatDailyRewards>(),
            instantiator.Create<CheatFeedPet>(),
            instantiator.Create<EventPetsTestView>(),
            instantiator.Create<CheatStartBonusBlast>(),
            instantiator.Create<CheatShowSpecialOfferPopup>(),
            instantiator.Create<CheatWatchVideo>(),
            instantiator.Create<CheatNotificationTest>(),
            instantiator.Create<CheatCloudSave>());

        _openButton = Add(kit.IconButton(Art.Icons.Hammer, Tone.Special, Show, 72).Named("Cheats").Pinned(Anchor.Left, 4, -300));
        var sheet = new Image(Art.Kit.PanelHard, Canvas.ReferenceSize.X, WindowHeight).Blocking().Hidden();
        // The scroll view is 1400 - 220 = 1180 high and starts 70 above the bottom edge, which
        // leaves 150 at the top for the heading and the close button.
        _window = Add(sheet.Pinned(Anchor.Bottom).With(
            kit.Heading("Developer menu").Pinned(Anchor.Top, 0, -52),
            new ScrollView(CheatPanel.Width, WindowHeight - 220, panels).Pinned(Anchor.Bottom, 0, 70),
            kit.CloseButton(Hide).Pinned(Anchor.TopRight, -10, 10)));
    }

    public void Show()
    {
        (_openButton.Active, _window.Active) = (false, true);
        _window.KillTweens();
        // At the bottom anchor, y = 0 is fully raised and y = -1400 is lower by the sheet's whole
        // height.
        _window.At(0, -WindowHeight).MoveYTo(0, ShowSeconds, Ease.OutQuint);
    }

    public void Hide()
    {
        _openButton.Active = true;
        // Stops a slide up that is still running, so that it does not pull against the move below.
        _window.KillTweens();
        _window.At(0, 0).MoveYTo(-WindowHeight, HideSeconds, Ease.InQuad).Then(() => _window.Active = false);
    }
}
