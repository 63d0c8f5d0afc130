/*
 * Plain data for the event lines, pet feeding and event pets in the save. A new object starts with
 * empty lists, not null ones, and with zeroes, except for the queue index, where 0 already means a
 * position in the queue.
 */
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Events.Visitors;

namespace TumbleNook.Game.App.Saving;

public sealed class GameEventsSave
{
    /// <summary>One item for each line of events, in the lines' order.</summary>
    public List<GameEventItem> Events { get; set; } = [];
}

public sealed class GameEventItem
{
    /// <summary>−1 before the line's first event.</summary>
    [Count(MayBeMinusOne = true)]
    public int CurrentQueueIndex { get; set; } = -1;

    public bool IsActive { get; set; }

    [Time]
    public long EventFinishTs { get; set; }

    [Time]
    public long NextEventStartTs { get; set; }

    public int Score { get; set; }

    public bool NeedToGetReward { get; set; }

    public List<FakeAccountInfo> FakeAccounts { get; set; } = [];

    public List<BoosterEventReward> Rewards { get; set; } = [];
}

/// <summary>
/// The list does not itself keep PetId unique, so whoever adds an entry must first look for one
/// with that pet's id.
/// </summary>
public sealed class FeedProgressSave
{
    public List<PetFeedInfo> PetFeedInfos { get; set; } = [];

    public int LastTakenRewardFeedValue { get; set; }
}

public sealed class PetFeedInfo
{
    public string PetId { get; set; } = "";

    public int FeedValue { get; set; }

    public int LastSeenCollectionFeedValue { get; set; }
}

public sealed class EventPetsSave
{
    public List<EventPetData> EventPets { get; set; } = [];
}
