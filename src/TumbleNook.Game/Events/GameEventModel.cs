using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Events;

/// <summary>The player's standing in one line's event.</summary>
public sealed class GameEventModel
{
    /// <summary>Wins, the streak or rating points, by the kind of event.</summary>
    public int Score { get; set; }

    /// <summary>Views animate from this to <see cref="Score"/> and then store it, so a change is shown once.</summary>
    public int LastShownScore { get; set; }

    /// <summary>True from the start of a rating event until its final reward has been handed out.</summary>
    public bool NeedToGetReward { get; set; }

    public IReadOnlyList<FakeAccountInfo> FakeAccountInfo { get; set; } = [];

    /// <summary>A rating event's tiers, with the thresholds that its rivals have set.</summary>
    public IReadOnlyList<BoosterEventReward> Rewards { get; set; } = [];

    public void Reset() => (LastShownScore, Score, NeedToGetReward) = (0, 0, false);

    /// <summary>The first of the highest tiers that the score reaches; none when that tier is empty.</summary>
    public BoosterEventReward? FindReward(int score)
    {
        BoosterEventReward best = default;
        foreach (var tier in Rewards)
        {
            if (tier.UsageCount <= score && tier.UsageCount > best.UsageCount)
                best = tier;
        }

        return best.Boosters is { Length: > 0 } ? best : null;
    }

    public void Load(GameEventItem saved)
    {
        LastShownScore = Score = saved.Score;
        (NeedToGetReward, FakeAccountInfo, Rewards) = (saved.NeedToGetReward, saved.FakeAccounts, saved.Rewards);
    }

    public void Save(GameEventItem saved) =>
        (saved.Score, saved.NeedToGetReward, saved.FakeAccounts, saved.Rewards) =
        (Score, NeedToGetReward, [.. FakeAccountInfo], [.. Rewards]);
}
