using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Features;

/// <summary>A live event. Its class picks its rules.</summary>
public class BaseEventInfo
{
    private const int SecondsPerHour = 3600;

    /// <summary>The number of the line that lists it.</summary>
    public int sequenceId { get; init; }

    public EventType EventType { get; init; }

    public string AnalyticsName { get; init; } = "";

    public Term Title { get; init; }

    /// <summary>What to do, in a sentence or two.</summary>
    public Term Description { get; init; }

    public TemplateId ViewPrefab { get; init; }

    public TemplateId NoMoreTurnsOverlayPrefab { get; init; }

    public TemplateId ExitFromBlastOverlayPrefab { get; init; }

    public TemplateId InfoPopupPrefab { get; init; }

    public TemplateId StartPopupPrefab { get; init; }

    [MustBeWritten]
    public int DurationSec { get; init; }

    public RestrictionData[] AutoShowRestrictions { get; init; } = [];

    /// <summary>Whole hours, rounded down.</summary>
    public float DurationHours => DurationSec / SecondsPerHour;
}

public sealed class WinCountEventInfo : BaseEventInfo
{
    public WinCountReward[] Rewards { get; init; } = [];

    /// <summary>The tier earned by exactly this many wins, if there is one.</summary>
    public WinCountReward? FindReward(int score) => Array.Find(Rewards, reward => reward.WinCount == score);
}

public sealed record WinCountReward(int WinCount, RewardData[] Rewards);

public sealed class WinSeriesEventInfo : BaseEventInfo
{
    public WinSeriesEventRewardInfo[] Rewards { get; init; } = [];

    public int StepsReached(int streak) => Rewards.TakeWhile(step => step.WinCount <= streak).Count();
}

public sealed class WinSeriesEventRewardInfo
{
    /// <summary>The streak from which this step holds.</summary>
    public int WinCount { get; init; }

    public SpriteId PedestalIcon { get; init; }

    /// <summary>Placed on the board at the start of each level while the step holds.</summary>
    public CellType[] Boosters { get; init; } = [];
}
