/*
 * Reports quests started and completed, and chapters completed. The senders subscribe to
 * QuestsManager in their constructors and build the properties when it fires. A quest's price is
 * booked at its start and its rewards at its completion, so both events are needed for its
 * balance.
 */
using TumbleNook.Game.App.Quests;

namespace TumbleNook.Game.Analytics.Meta;

public sealed class QuestStartedSender : BaseAnalyticsEventSender
{
    public QuestStartedSender(Outbox outbox, QuestsManager quests) : base(outbox) =>
        quests.QuestStartedEvent += (chapter, quest) => SendEvent(
            "[meta] quest started",
            Properties(("chapter_id", chapter.Id), ("quest_id", quest.Id)).AddChangeResources(-quest.Price));
}

public sealed class QuestCompletedSender : BaseAnalyticsEventSender
{
    public QuestCompletedSender(Outbox outbox, QuestsManager quests) : base(outbox)
    {
        quests.QuestCompletedEvent += (chapter, quest) =>
        {
            List<RewardData> rewards = [];
            // GetAllRewards fills the list it is given; a new list for each firing keeps the
            // rewards of an earlier quest out.
            quest.GetAllRewards(rewards);
            SendEvent(
                "[meta] quest completed",
                Properties(("chapter_id", chapter.Id), ("quest_id", quest.Id)).AddChangeRewards(rewards));
        };
    }
}

/// <summary>Reports the whole reward, also the pieces that the player did not get for want of a story.</summary>
public sealed class ChapterCompletedSender : BaseAnalyticsEventSender
{
    /// <summary>
    /// The event brings just the chapter, so its reward is looked up in the dictionary by RewardId.
    /// </summary>
    public ChapterCompletedSender(Outbox outbox, QuestsManager quests, GameDictionary dictionary) : base(outbox) =>
        quests.ChapterCompletedEvent += chapter => SendEvent(
            "[meta] chapter completed",
            Properties(("chapter_id", chapter.Id)).AddChangeRewards(dictionary.MiscDic.GetMiscRewards(chapter.RewardId)));
}
