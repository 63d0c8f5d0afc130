/*
 * Turns a reward's value into the short text shown beside it, taking the wording from the reward
 * type.
 */
using System.Globalization;

namespace TumbleNook.Game.Ui.Rewards;

public static class RewardUtils
{
    /// <summary>"150" for a resource, "30m" for unlimited lives, "x2" for anything else.</summary>
    public static Phrase GetAmountString(RewardData reward) => reward.RewardType switch
    {
        < RewardType.Puzzle => reward.Value,
        RewardType.LifeAccount => Duration(TimeSpan.FromSeconds(reward.Value)),
        _ => string.Create(CultureInfo.InvariantCulture, $"x{reward.Value}"),
    };

    /// <summary>
    /// Whole hours read as hours, anything else as minutes, with odd seconds dropped: 7200 seconds
    /// gives 2 hours, 5400 gives 90 minutes.
    /// </summary>
    private static Phrase Duration(TimeSpan time) => time is { TotalHours: >= 1, Minutes: 0 }
        ? Terms.Timer.FormatHours.Format((int)time.TotalHours)
        : Terms.Timer.FormatMinutes.Format((int)time.TotalMinutes);
}
