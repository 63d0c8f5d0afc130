using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Story;

public sealed class QuestInfo : ISharedInfo
{
    /// <summary>Unique within its chapter.</summary>
    [MustBeWritten]
    public string Id { get; init; } = "";

    public Term Title { get; init; }

    public SpriteId Icon { get; init; }

    public QuestInfo[] RequiredQuests { get; init; } = [];

    [MustBeWritten]
    public ResourceData Price { get; init; }

    /// <summary>A level starts as soon as the quest is completed.</summary>
    public bool AutoStartLevel { get; init; }

    public IActionInfo[] ActionsInfo { get; init; } = [];

    /// <summary>Appends everything the script gives, in script order.</summary>
    public void GetAllRewards(List<RewardData> result) =>
        result.AddRange(ActionsInfo.OfType<RewardActionInfo>().SelectMany(action => action.Rewards));
}
