/*
 * Builds and sends the event for a change in a story's puzzle pieces. Subclasses give the event
 * name, then either call OnPuzzlesChanged from their own handler or let ReportPurchases subscribe
 * for them and filter purchases by their source.
 */
using TumbleNook.Game.StoryBook;

namespace TumbleNook.Game.Analytics.Puzzles;

/// <summary>A sender of something that changes a story's pieces: the change keys, then the story as it now stands.</summary>
public abstract class BaseChangedResourcePuzzleEventSender(Outbox outbox, string eventName) : BaseAnalyticsEventSender(outbox)
{
    /// <summary>
    /// The pieces go in as one more reward, after the given ones, so AddChangeRewards treats both
    /// alike.
    /// </summary>
    protected void OnPuzzlesChanged(int pieces, IEnumerable<RewardData> rewards, BasePuzzleLogData story) => SendEvent(
        eventName, Properties().AddChangeRewards([.. rewards, new(RewardType.Puzzle, pieces)]).With(story.ToProperties()));

    protected void ReportPurchases(StoryManager stories, Func<BankSource, bool> paidWith) =>
        stories.BoughtPuzzlesEvent += (storyId, price, pieces, source) =>
        {
            if (!paidWith(source))
                return;
            var story = new PuzzlesAnyBoughtLogData(stories.GetStoryProgress(storyId), pieces.Count, source);
            OnPuzzlesChanged(pieces.Count, Spent(price), story);
        };

    private static IEnumerable<RewardData> Spent(IEnumerable<ResourceData> price)
    {
        foreach (var (resource, amount) in price)
        {
            // A resource without a matching reward type is left out. The sign is turned, so a
            // price of 50 is reported as -50.
            if (RewardsUtils.FromResource(resource) is { } type)
                yield return new RewardData(type, -amount);
        }
    }
}
