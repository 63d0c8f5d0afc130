/*
 * Describes a story chapter and finds its quests by id, through an index that Init builds from
 * Quests.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Story;

public sealed class ChapterInfo : InitializableAsset
{
    private Dictionary<string, QuestInfo> _questsById = [];

    [MustBeWritten]
    public string Id { get; init; } = "";

    public Term Title { get; init; }

    public SpriteId Icon { get; init; }

    public QuestInfo[] Quests { get; init; } = [];

    /// <summary>
    /// Holds only the name of a reward list in MiscDic; the rewards themselves are kept there.
    /// </summary>
    [RewardName]
    [MustBeWritten]
    public string RewardId { get; init; } = "";

    /// <summary>The quests window opens by itself after each quest of this chapter.</summary>
    public bool OpenQuestsWindowAutomatically { get; init; }

    public QuestInfo GetQuestInfo(string questId) => Indexed(ref _questsById).GetOrThrow(questId, "chapter", "quest");

    /// <summary>
    /// The index belongs to this chapter alone, so a quest of another chapter is not found here.
    /// </summary>
    protected override void Init() => _questsById = Quests.ToStrictDictionary(quest => quest.Id);
}
