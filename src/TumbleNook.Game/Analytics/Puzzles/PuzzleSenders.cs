/*
 * Reports what happens to puzzle pieces and the story window, from the story manager's events.
 * Senders of a change in pieces derive from BaseChangedResourcePuzzleEventSender and share its
 * layout, while the video button and window senders build their own properties. Each one works
 * through the subscription made in its constructor.
 */
using TumbleNook.Game.StoryBook;
using TumbleNook.Game.StoryBook.Contents;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Analytics.Puzzles;

public sealed class PuzzlesEventBoughtPuzzleEventSender : BaseChangedResourcePuzzleEventSender
{
    /// <summary>
    /// The exact opposite of the test in the video sender below, so a purchase is reported by one
    /// of the two and never by both.
    /// </summary>
    public PuzzlesEventBoughtPuzzleEventSender(Outbox outbox, StoryManager stories) : base(outbox, "[puzzle] puzzles bought") =>
        ReportPurchases(stories, source => source != BankSource.video);
}

public sealed class PuzzlesEventWatchVideosSuccessPuzzleEventSender : BaseChangedResourcePuzzleEventSender
{
    public PuzzlesEventWatchVideosSuccessPuzzleEventSender(Outbox outbox, StoryManager stories)
        : base(outbox, "[videos] puzzle watch videos success") =>
        ReportPurchases(stories, source => source == BankSource.video);
}

public sealed class PuzzleWatchVideosButtonClickedVideoEventSender : BaseAnalyticsEventSender
{
    public PuzzleWatchVideosButtonClickedVideoEventSender(Outbox outbox, StoryManager stories) : base(outbox) =>
        stories.VideoOpenEvent += storyId => SendEvent("[videos] puzzle watch videos button clicked", ("puzzle_name", storyId));
}

/// <summary>The same pieces are a gain in the change keys and a loss in "puzzle_change".</summary>
public sealed class PuzzleEventAssemblingPuzzleEventSender : BaseChangedResourcePuzzleEventSender
{
    public PuzzleEventAssemblingPuzzleEventSender(Outbox outbox, StoryManager stories)
        : base(outbox, "[puzzle] puzzle assembling")
    {
        stories.ChangedUnusedPuzzlesEvent += (storyId, pieces, spent) =>
        {
            // The event is also raised for changes that spend nothing, and those are not
            // assembling.
            if (!spent)
                return;
            // For 5 pieces with 2 duplicates among them, the change keys get 5, "puzzle_change"
            // gets -5 and "puzzle_change_duplicate" gets 2.
            var duplicates = pieces.Count(piece => piece.IsDuplicate);
            OnPuzzlesChanged(
                pieces.Count, [], new PuzzleAssemblingLogData(stories.GetStoryProgress(storyId), -pieces.Count, duplicates));
        };
    }
}

public sealed class DuplicateExchangePuzzleEventSender : BaseChangedResourcePuzzleEventSender
{
    /// <summary>
    /// Passes 0 pieces because an exchange is described by its rewards and by the number of
    /// duplicates given up.
    /// </summary>
    public DuplicateExchangePuzzleEventSender(Outbox outbox, StoryManager stories)
        : base(outbox, "[puzzle] duplicate exchange") =>
        stories.DuplicateExchangeEvent += (storyId, _, duplicates, rewards) =>
            OnPuzzlesChanged(
                pieces: 0, rewards, new PuzzleDuplicateExchangeLogData(stories.GetStoryProgress(storyId), duplicates));
}

/// <summary>Lists the stories that hold pieces not yet shown.</summary>
public sealed class PuzzleStoryEventWindowScreenSender : BaseAnalyticsEventSender
{
    public PuzzleStoryEventWindowScreenSender(Outbox outbox, StoryManager stories) : base(outbox) =>
        stories.WindowOpenedEvent += window => OnWindowOpened(window, stories);

    private void OnWindowOpened(BasePopup window, StoryManager stories)
    {
        // The event hands over any kind of popup, so the others are dropped here.
        if (window is not StoryWindow)
            return;
        var properties = CreateEmptyProperties();
        var total = 0;
        foreach (var story in stories.StoriesProgress)
        {
            var unused = stories.GetNewPuzzles(story.Id).Length;
            if (unused > 0)
            {
                // With adds to the object it is called on, which is why its result can be ignored.
                // A story without new pieces gets no keys.
                properties.With(
                    ($"status_{story.Id}", BasePuzzleLogData.StateOf(story)), ($"resources_puzzle_{story.Id}", unused));
            }
            total += unused;
        }

        // Sent even when no story has new pieces, with a total of 0. Stories with 2, 0 and 3 new
        // pieces give two pairs of keys and a total of 5.
        SendEvent("[screen] puzzle story window", properties.With(("resources_puzzle", total)));
    }
}
