/*
 * Creates the buttons and markers through the Instantiator and gives each its place once, in the
 * constructor. After that, this class changes only the play place, where two buttons take turns:
 * UpdatePlayButtons picks one from IsAllLevelsComplete, at the start and again on each change
 * event.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Bank.Views;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Events.Visitors;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.StoryBook.Contents;

namespace TumbleNook.Game.Ui.Hud;

/// <summary>
/// Everything around the edges of the world that a quest hides: a column down each side and a row along the bottom.
/// </summary>
public sealed class HudButtons : Widget
{
    private const float ColumnTop = 160;
    private const float ColumnMargin = 16;
    private const float ColumnWidth = 200;
    private const float MarkerGap = 20;

    private readonly GameManager _gameManager;
    private readonly PlayEndlessButton _playEndlessButton;

    public HudButtons(Instantiator instantiator, GameManager gameManager)
    {
        (_gameManager, Stretch) = (gameManager, 0);

        Add(SideColumn(Anchor.TopLeft, ColumnMargin).With(
            instantiator.Create<ChangeAvatarButton>(),
            instantiator.Create<EventViewContainer>(),
            instantiator.Create<EventPetsMarkerView>(),
            instantiator.Create<FeedProgressMarker>()));

        // The margin is negative on this side because x counts to the right, and the column must
        // move inwards from the right edge.
        Add(SideColumn(Anchor.TopRight, -ColumnMargin).With(
            instantiator.Create<SettingsButton>(),
            instantiator.Create<SpecialOfferMarkerView>(),
            instantiator.Create<GroupOfferMarkerView>(),
            instantiator.Create<VideoAdMarkerView>()));

        // When the tutorials of both buttons are due, the one added first shows. A new player has no star to spend yet.
        Add(HudLayout.PlayPlace().With(
            PlayButton = instantiator.Create<PlayButton>(),
            _playEndlessButton = instantiator.Create<PlayEndlessButton>()));
        Add(HudLayout.QuestsPlace().With(QuestButton = instantiator.Create<QuestButton>()));
        Add(HudLayout.BookPlace().With(instantiator.Create<PuzzleStoryButton>()));

        // Run once by hand, as the event tells only of later changes; both play buttons must exist
        // by now.
        UpdatePlayButtons();
        // Bound to the widget's life rather than to its being enabled, so the buttons also switch
        // if the levels run out while a quest hides them.
        UntilDestroyed(
            () => gameManager.IsAllLevelsCompleteChangedEvent += UpdatePlayButtons,
            () => gameManager.IsAllLevelsCompleteChangedEvent -= UpdatePlayButtons);
    }

    public PlayButton PlayButton { get; }

    public QuestButton QuestButton { get; }

    /// <summary>
    /// Both columns start 160 below their corner. The minimum width keeps a column 200 wide even
    /// when its markers are narrower or hidden.
    /// </summary>
    private static Column SideColumn(Vector2 corner, float x) =>
        new Column(MarkerGap) { MinSize = new Vector2(ColumnWidth, 0) }.Pinned(corner, x, -ColumnTop);

    /// <summary>
    /// The two values are opposites, so exactly one button is active: the usual one while levels
    /// remain, the endless one after the last.
    /// </summary>
    private void UpdatePlayButtons() =>
        (PlayButton.Active, _playEndlessButton.Active) = (!_gameManager.IsAllLevelsComplete, _gameManager.IsAllLevelsComplete);
}
