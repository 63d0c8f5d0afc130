namespace TumbleNook.Game.Events.Rating;

/// <summary>
/// The generated players of a rating event. Their scores are fixed at its start, and the player wins every tie.
/// </summary>
public static class Rivals
{
    /// <summary>Tier 0 is the entry threshold; each further tier is for one place, from the third up to the first.</summary>
    public const int PodiumPlaces = 3;

    private const int FirstScore = 50;

    public static FakeAccountInfo[] Generate(int count, BoosterEventInfo info, GameDictionary dictionary, IRandom random)
    {
        var names = new List<string>();
        var rivals = new FakeAccountInfo[count];
        for (var i = 0; i < count; i++)
        {
            names.Add(dictionary.BotNamesDic.GetUniqueName(names, random));
            var avatarId = dictionary.AvatarsDic.GetRandomAvatarID(random);
            rivals[i] = new FakeAccountInfo(names[i], avatarId, FirstScore, Draw(info.minBotScores), Draw(info.maxBotScores));
        }

        return rivals;

        int Draw(Vector2 range) => (int)random.Between(range.X, range.Y);
    }

    /// <summary>Parts the final scores of the best three, and returns the tiers with those scores as their thresholds.</summary>
    public static BoosterEventReward[] SettlePodium(IEnumerable<FakeAccountInfo> rivals, BoosterEventReward[] configuredTiers)
    {
        var podium = rivals.OrderByDescending(rival => rival.MaxScore).Take(PodiumPlaces).ToArray();
        var (first, second, third) = (podium[0], podium[1], podium[2]);
        if (second.MaxScore == first.MaxScore)
            second.MaxScore--;
        if (third.MaxScore == first.MaxScore)
            third.MaxScore -= 2;
        if (third.MaxScore == second.MaxScore)
            third.MaxScore--;

        BoosterEventReward[] tiers = [.. configuredTiers];
        foreach (var (index, rival) in podium.Index())
            tiers[PodiumPlaces - index] = tiers[PodiumPlaces - index] with { UsageCount = rival.MaxScore };
        return tiers;
    }

    /// <summary>The place, from 1, that the score takes at the end of the event.</summary>
    public static int FinalPlace(IEnumerable<FakeAccountInfo> rivals, int score) =>
        1 + rivals.Count(rival => rival.MaxScore > score);

    /// <summary>A rival's score rises a step each hour, and is final once less than an hour is left.</summary>
    public static int ShownScore(FakeAccountInfo rival, int hoursInAll, int hoursLeft, int playerScore)
    {
        var hoursPassed = Math.Clamp(hoursInAll - hoursLeft, 0, hoursInAll);
        var score = rival.MinScore + (int)Math.Floor((double)hoursPassed * (rival.MaxScore - rival.MinScore) / hoursInAll);
        return score == playerScore && score > rival.MinScore ? score - 1 : score;
    }

    /// <summary>The table as it stands now, the best first.</summary>
    public static List<AccountInfo> Standings(EventSequence line, BoosterEventInfo info, AccountInfo player)
    {
        var rivals = line.GetModel().FakeAccountInfo;
        foreach (var rival in rivals)
            rival.CurrentScore = ShownScore(rival, (int)info.DurationHours, line.HoursToEventFinish(), player.CurrentScore);
        return [.. rivals.Append(player).OrderByDescending(account => account.CurrentScore)];
    }
}
