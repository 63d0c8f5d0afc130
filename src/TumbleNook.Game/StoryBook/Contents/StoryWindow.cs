/*
 * Shows stories or adventures as a horizontal strip of cards, with tabs, arrows and a click that
 * opens the chosen page. ShowTab starts the routine TurnTo, which fades out the old cards,
 * destroys them, adds the new ones and then may start SeeTo to scroll to the selected story.
 * IsAnimating is raised by both routines and makes tabs, arrows and the close button hold back
 * until they finish. Progress events refresh the matching card in place.
 */
using TumbleNook.Game.Foundation;
using TumbleNook.Game.StoryBook.Puzzles;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.StoryBook.Contents;

public enum StoryWindowTab
{
    TabStories = 1,
    TabAdventure = 2,
}

public sealed record StoryWindowOptions(StoryWindowTab Tab = StoryWindowTab.TabStories);

/// <summary>The story book: a strip of cards to choose a picture from. It takes no orders while its cards are moving.</summary>
public sealed class StoryWindow : BasePopup, IPopup<StoryWindowOptions>
{
    private const float StripWidth = 892;
    private const float StripHeight = StoryBasePreview.Height + 90;
    private const float TabWidth = 370;
    private const float CardGap = 64;
    private const float SecondsBetweenClosings = 0.01f;
    private const float SecondsBetweenEntrances = 0.05f;
    private const float ScrollSeconds = 1;
    private const float AdventureExtraTilt = 2;

    /// <summary>Within this many units of a card's place, the strip is at that card.</summary>
    private const float Slack = 1;

    private readonly Instantiator _instantiator;
    private readonly StoryManager _storyManager;
    private readonly PopupController _popupController;
    private readonly IRandom _random;
    private readonly TabButtonView _storiesTab;
    private readonly TabButtonView _adventureTab;
    /// <summary>
    /// The cards of the current page in strip order; the count also sets the entrance delay of the
    /// next card.
    /// </summary>
    private readonly List<StoryBasePreview> _views = [];
    /// <summary>
    /// Null until the first ShowTab, so that the first tab is never taken for one already open.
    /// </summary>
    private StoryWindowTab? _currentTab;

    public StoryWindow(
        Kit kit, Instantiator instantiator, StoryManager storyManager, PopupController popupController, IRandom random)
    {
        (_instantiator, _storyManager, _popupController, _random) = (instantiator, storyManager, popupController, random);
        // The side padding of (892 - 560) / 2 = 166 centres the first card at offset 0 and card n
        // at n * CardPitch.
        var cards = new Row(CardGap) { Padding = new Insets((StripWidth - StoryBasePreview.Width) / 2, 0) };
        Add(kit.Dialog(Terms.StoryWindow.Title, onClose: OnClickClose,
            new Row(16).With(
                _storiesTab = new TabButtonView(Terms.StoryWindow.Stories, () => ShowTab(StoryWindowTab.TabStories), TabWidth),
                _adventureTab =
                    new TabButtonView(Terms.StoryWindow.Adventures, () => ShowTab(StoryWindowTab.TabAdventure), TabWidth)),
            new Widget(StripWidth, StripHeight).With(
                Strip = new ScrollView(StripWidth, StripHeight, cards, horizontal: true),
                PrevArrow = new ScrollArrow(-1, SeeToDirection).Pinned(Anchor.Left, -50),
                NextArrow = new ScrollArrow(1, SeeToDirection).Pinned(Anchor.Right, 50)),
            kit.Caption(Terms.StoryWindow.Hint)));
        Strip.Scrolled += UpdateArrows;
        UntilDestroyed(
            () => storyManager.UpdateProgressEvent += OnUpdateProgress,
            () => storyManager.UpdateProgressEvent -= OnUpdateProgress);
    }

    public ScrollView Strip { get; }

    public ScrollArrow PrevArrow { get; }

    public ScrollArrow NextArrow { get; }

    /// <summary>Cards are coming or going, or the strip is on its way to one.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>
    /// The distance from one card to the next: 560 + 64 = 624.
    /// </summary>
    private static float CardPitch => StoryBasePreview.Width + CardGap;

    public void Show(StoryWindowOptions options)
    {
        ShowTab(options.Tab);
        AnimateIn();
        _storyManager.OnWindowOpened(this);
    }

    public void SeeToDirection(int direction)
    {
        // Slack makes up for a strip that stopped just short of a card: offset 623.5 gives 624.5 /
        // 624, which truncates to card 1 and not 0. The index may leave the page by one, as SeeTo
        // clamps it.
        if (!IsAnimating)
            StartRoutine(SeeTo((int)((Strip.Offset + Slack) / CardPitch) + direction));
    }

    private void ShowTab(StoryWindowTab tab)
    {
        (_storiesTab.Selected, _adventureTab.Selected) = (tab == StoryWindowTab.TabStories, tab == StoryWindowTab.TabAdventure);
        // Two turns at once would both clear and fill _views and the strip.
        if (tab == _currentTab || IsAnimating)
            return;
        _currentTab = tab;
        StartRoutine(TurnTo(tab));
    }

    private IEnumerable<Wait> TurnTo(StoryWindowTab tab)
    {
        IsAnimating = true;
        Tween? last = null;
        foreach (var (order, card) in _views.Index())
            last = card.Close(order * SecondsBetweenClosings);
        // Cleared before the wait, so that progress events no longer reach cards on their way out
        // and the new cards count their delays from zero.
        _views.Clear();
        if (last != null)
            yield return Wait.For(last);
        // Only now, after the fade, may the old cards go.
        Strip.Content.DestroyChildren();

        // Without this an empty page would wait for the old closing tween.
        last = null;
        StoryBaseData[] page = tab == StoryWindowTab.TabStories
            ? _storyManager.GetStoriesForUI()
            : _storyManager.GetAdventuresForUI();
        foreach (var data in page)
            last = AddCard(data);
        // A new page can change MaxOffset, on which the arrows depend.
        UpdateArrows();
        if (last != null)
            yield return Wait.For(last);
        IsAnimating = false;

        if (Array.FindIndex(_storyManager.GetStoriesForUI(), story => story.Selected) is >= 0 and var current)
            StartRoutine(SeeTo(current));
    }

    private Tween AddCard(StoryBaseData data)
    {
        StoryBasePreview card = data is StoryData
            ? _instantiator.Create<StoryPreview>()
            : _instantiator.Create<AdventurePreview>();
        // The delay uses the count before this card is added: the first card starts at once, the
        // third after 0.1 seconds.
        var entrance = Strip.Content.Add(card).Show(data, OnSelectStory, delay: _views.Count * SecondsBetweenEntrances);
        // Must follow Show, which overwrites Rotation with the value from the data.
        if (data is AdventureData)
            card.Rotation += AdventureExtraTilt * _random.Unit();
        _views.Add(card);
        return entrance;
    }

    /// <summary>
    /// Scrolls until the card is in place. The target is held within the strip, so index -1 leads
    /// to the start and an index past the end to MaxOffset.
    /// </summary>
    private IEnumerable<Wait> SeeTo(int index)
    {
        var target = Math.Clamp(index * CardPitch, 0, Strip.MaxOffset);
        // Already there, for example after an arrow press at the end; leaving here avoids blocking
        // input for a second.
        if (Math.Abs(target - Strip.Offset) < Slack)
            yield break;
        IsAnimating = true;
        yield return Wait.For(Strip.ScrollTo(target, ScrollSeconds, Ease.OutCubic));
        IsAnimating = false;
    }

    /// <summary>
    /// Capping the offset matters when a shorter page replaces a longer one: an old offset of 1248
    /// with a MaxOffset of 0 counts as 0, and the back arrow is hidden.
    /// </summary>
    private void UpdateArrows() => (PrevArrow.Active, NextArrow.Active) =
        (Math.Min(Strip.Offset, Strip.MaxOffset) > Slack, Strip.Offset < Strip.MaxOffset - Slack);

    /// <summary>
    /// The id alone decides which window opens, stories being asked first; an unknown id opens
    /// nothing.
    /// </summary>
    private void OnSelectStory(string id)
    {
        if (_storyManager.HasStory(id))
            _popupController.ShowPopup<PuzzleStoryWindow, PuzzleStoryWindowOptions>(new(id));
        else if (_storyManager.HasAdventure(id))
            _popupController.ShowPopup<PuzzleAdventureWindow, PuzzleAdventureWindowOptions>(new(id));
    }

    /// <summary>
    /// A story whose card is not on the current page is skipped, and its data is not even fetched.
    /// </summary>
    private void OnUpdateProgress(string storyId) =>
        _views.Find(card => card.StoryId == storyId)?.UpdateStoryData(_storyManager.GetStoryForUI(storyId));

    private void OnClickClose()
    {
        // Closing waits for the cards to settle, as both routines still work on the strip.
        if (!IsAnimating)
            Close();
    }
}
