using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>The milestones lie evenly along it, so each stretch between two has a scale of its own.</summary>
public sealed class FeedProgressBar(IReadOnlyList<FeedRewardData> allRewards, float intervalGap, float padding)
    : MilestoneBar(allRewards.Count, intervalGap, padding)
{
    /// <summary>Where a total of food lies; at the bar's end once every milestone is reached.</summary>
    public float PlaceOfAmount(int feedValue)
    {
        var (lastAmount, lastPlace) = (0, 0f);
        foreach (var (index, milestone) in allRewards.Index())
        {
            var amount = milestone.FeedRewardInfo.RequiredFeedAmount;
            if (amount > feedValue)
            {
                return float.Lerp(
                    lastPlace, PlaceOf(index), Math.Max(feedValue - lastAmount, 0) / Math.Max(amount - lastAmount, 1f));
            }
            (lastAmount, lastPlace) = (amount, PlaceOf(index));
        }

        return Size.X;
    }
}
