/*
 * Drives one story's jigsaw by repainting it from the StoryManager when that story's progress or
 * the availability of videos changes. OnShow builds the grid, on which Repaint relies. Repaint
 * also acts: it collects the completion rewards, launches the waiting pieces and takes them off
 * the manager's queue, which raises the progress event and so enters Repaint again before the
 * outer call has ended. Flights report back through callbacks, and two counters of them help
 * decide when the grid may be hidden and when the resource bar is released.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.Bank.Video;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;
using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.StoryBook.Puzzles;

public sealed record PuzzleStoryWindowOptions(string StoryId) : BasePuzzleWindowOptions(StoryId);

/// <summary>
/// A story's jigsaw. New pieces fly to their places, duplicates can be exchanged, and a shop sells what is missing. The book
/// changes at once; only the covers wait for the flights.
/// </summary>
public sealed class PuzzleStoryWindow : BasePuzzleWindow<PuzzleStoryWindowOptions>
{
    private const float SecondsBetweenPieces = 0.2f;
    private const float SecondsBetweenRewards = 0.01f;
    private const float LandingScale = 0.1f;

    /// <summary>The last piece is admired in its place for this long before the cuts go.</summary>
    private const float LastLookSeconds = 0.6f;

    private readonly GameDictionary _dictionary;
    private readonly UserManager _userManager;
    private readonly FlyingObjectsController _flyingObjects;
    private readonly PopupController _popupController;
    private readonly Image _puzzleImage;
    private readonly Text _progressText;
    private readonly Widget _duplicateElements;
    private readonly Widget _duplicateTip;
    private readonly Row _shopItems;
    private readonly Widget _completeNote;
    /// <summary>
    /// Counts pieces, duplicates included, from the order to fly until LastLookSeconds after
    /// landing. The grid stays visible while it is above zero.
    /// </summary>
    private int _piecesInFlight;
    private int _rewardsInFlight;

    public PuzzleStoryWindow(
        Kit kit,
        StoryManager storyManager,
        GameDictionary dictionary,
        UserManager userManager,
        FlyingObjectsController flyingObjects,
        PopupController popupController,
        VideoAdCommonController videos)
        : base(kit, storyManager)
    {
        (_dictionary, _userManager, _flyingObjects, _popupController) = (dictionary, userManager, flyingObjects, popupController);
        Header.Add(new Row(8).With(
            _puzzleImage = kit.Icon(storyManager.GetResource(RewardType.Puzzle).Icon, 68),
            _progressText = kit.Number("", 48))).SendToBack();
        Overlay.Add(
            _duplicateElements = new Widget(),
            _duplicateTip = kit
                .Chip(Art.Icons.Exchange, kit.Label(Terms.PuzzleWindow.DuplicateTip, Styles.SmallestSize).Within(640))
                .Pinned(Anchor.Bottom, 0, -52));

        // The note is as tall as the rewards and the shop that it replaces, so the picture stays where pieces are flying to.
        Page.Add(
            _shopItems = new Row(16),
            _completeNote = kit.Well(kit.Icon(Art.Pictures.StoryBook, 300), kit.Paragraph(Terms.PuzzleWindow.Complete, 400)));

        UntilDestroyed(
            () => storyManager.UpdateProgressEvent += OnUpdateProgress,
            () => storyManager.UpdateProgressEvent -= OnUpdateProgress);
        UntilDestroyed(
            () => videos.VideoAvailabilityChangedEvent += OnVideosChanged,
            () => videos.VideoAvailabilityChangedEvent -= OnVideosChanged);
    }

    public PuzzleGrid Grid { get; private set; } = null!;

    protected override StoryBaseData GetData() => StoryManager.GetStoryForUI(StoryId);

    protected override void OnShow(StoryBaseData data)
    {
        var story = (StoryInfo)data.Info;
        // A story counts levels from the one where the book began. With a StartLevel of 21 the
        // delta is 20, so a story for levels 1 to 10 reads 21 to 30.
        IntervalText.Content = Terms.PuzzleWindow.Interval
            .With("LevelStart", story.LevelStart + StoryManager.LevelDelta)
            .With("LevelEnd", story.LevelEnd + StoryManager.LevelDelta);
        // Must run while the new pieces are still queued: they already count in the progress, so
        // without this list the grid would show them before their flight. Duplicates are left out
        // because their place needs no cover of its own. Pieces bought later find their covers
        // already standing.
        Grid = StoryImage.Add(new PuzzleGrid(
            new PuzzleGridOptions(
                _dictionary.PuzzleEdgesDic.PuzzleEdges,
                story.PuzzleConfiguration,
                StoryManager.GetStoryProgress(StoryId).PuzzleProgress,
                [.. StoryManager.GetNewPuzzles(StoryId).Where(piece => !piece.IsDuplicate)]),
            PictureSize));
    }

    protected override void Repaint()
    {
        base.Repaint();
        var story = StoryManager.GetStoryForUI(StoryId);
        _progressText.Content = $"{story.Progress}/{story.Size}";
        (_shopItems.Active, _completeNote.Active) = (!story.Complited, story.Complited);
        ShowShop();
        // Safe to repeat on each repaint, since StoryMakeComplete marks the rewards as collected
        // before it returns them and gives an empty list from then on.
        if (story.Complited)
            _userManager.GiveRewards(StoryManager.StoryMakeComplete(StoryId));
        // The order matters: launching new pieces moves the duplicates among them to the
        // exchangeable ones, ShowDuplicates then makes their badges and sets the tip, and
        // UpdateGrid reads both the tip and the flight counter.
        ShowNewPuzzles();
        ShowDuplicates();
        UpdateGrid();
    }

    private void OnUpdateProgress(string storyId)
    {
        if (storyId == StoryId)
            Repaint();
    }

    private void OnVideosChanged(bool available) => Repaint();

    private void ShowShop()
    {
        _shopItems.DestroyChildren();
        // The index is taken before the list is reversed and filtered, because OnBuyPuzzle looks
        // the offer up by its place in the full list. If offer 0 is a video and none is available,
        // the buttons still pass 2 and 1.
        foreach (var (index, offer) in StoryManager.GetStoryPricesUI(StoryId).Index().Reverse())
        {
            if (offer.Type != PriceData.PriceType.YouTube || StoryManager.IsVideoAvailable)
                _shopItems.Add(new PuzzleShopItem(Kit, offer, () => StoryManager.OnBuyPuzzle(StoryId, index)));
        }
    }

    private void ShowNewPuzzles()
    {
        var pieces = StoryManager.GetNewPuzzles(StoryId);
        if (pieces.Length == 0)
            return;
        // Counted before RemoveNewPuzzles below, whose event repaints at once: that inner pass
        // finds the queue empty, launches nothing, and must already see these flights or it could
        // hide the grid.
        _piecesInFlight += pieces.Length;
        foreach (var (order, piece) in pieces.Index())
        {
            _flyingObjects.Show(
                _puzzleImage.Sprite, _puzzleImage.WorldPosition, Grid.GetPuzzlePosition(piece.PuzzleIndex),
                startScale: 1, LandingScale, order * SecondsBetweenPieces, arcDirection: false, () => OnPieceLanded(piece));
        }

        StoryManager.RemoveNewPuzzles(pieces);
    }

    // A duplicate's badge has been there since its flight began, and may be exchanged and gone by now.
    private void OnPieceLanded(NewPuzzle piece)
    {
        // A flight can outlast the window, and then there is no grid left to open.
        if (IsDestroyed)
            return;
        if (!piece.IsDuplicate)
            Grid.OpenPuzzle(piece.PuzzleIndex);
        this.After(LastLookSeconds, () =>
        {
            _piecesInFlight--;
            UpdateGrid();
        });
    }

    /// <summary>A finished picture loses its cuts when nothing on it needs them any more.</summary>
    private void UpdateGrid() =>
        Grid.Active = !StoryManager.StoryIsComplete(StoryId) || _piecesInFlight > 0 || _duplicateTip.Active;

    private void ShowDuplicates()
    {
        _duplicateElements.DestroyChildren();
        foreach (var (piece, count) in StoryManager.GetDuplicates(StoryId).CountBy(duplicate => duplicate.PuzzleIndex))
        {
            // One badge stands for all the duplicates of a piece, and a click exchanges them
            // together.
            var badge = new DuplicateElement(Kit, Grid.PuzzleSize, count, () => OnPuzzleExchange(piece));
            _duplicateElements.Add(badge).Position = Grid.GetLocalPosition(piece);
        }

        _duplicateTip.Active = _duplicateElements.Children.Count > 0;
    }

    private void OnPuzzleExchange(int piece)
    {
        // Taken before the exchange, which raises the progress event and so rebuilds the badges
        // and may hide the grid.
        var start = Grid.GetPuzzlePosition(piece);
        _popupController.SetActiveResourceBar(true);
        // One icon flies for each unit paid: a reward with a value of 5 becomes five icons,
        // started 0.01 seconds apart.
        var icons = StoryManager.ExchangeDuplicate(StoryId, piece).SelectMany(reward => Enumerable.Repeat(reward, reward.Value));
        foreach (var (order, reward) in icons.Index())
        {
            _rewardsInFlight++;
            _flyingObjects.Show(
                StoryManager.GetResource(reward), start, _flyingObjects.GetTargetByRewardData(reward),
                startScale: 1, LandingScale, order * SecondsBetweenRewards, arcDirection: false, OnRewardLanded);
        }

        // Covers an exchange that paid nothing, where no landing would come to release the bar.
        // With icons still in flight it does nothing.
        ReleaseResourceBar();
    }

    private void OnRewardLanded()
    {
        _rewardsInFlight--;
        ReleaseResourceBar();
    }

    // A window that has opened over this one has put the bar where it wants it.
    private void ReleaseResourceBar()
    {
        if (_rewardsInFlight == 0 && _popupController.OpenedPopups is [.., var top] && top == this)
            _popupController.SetActiveResourceBar(false);
    }
}
