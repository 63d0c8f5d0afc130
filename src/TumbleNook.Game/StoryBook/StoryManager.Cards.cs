/*
 * Builds snapshots of stories and adventures from the book's entries and the player's progress.
 * They don't follow later changes, so a window asks again after UpdateProgressEvent. Asking has a
 * side effect: a card looked at for the first time gets its progress record here.
 */
namespace TumbleNook.Game.StoryBook;

// What the windows show of the book.
public sealed partial class StoryManager
{
    public StoryData[] GetStoriesForUI() => [.. Book.stories.Select(story => GetStoryForUI(story.id))];

    public AdventureData[] GetAdventuresForUI() => [.. Book.adventures.Select(adventure => GetAdventureForUI(adventure.id))];

    public StoryData GetStoryForUI(string storyId)
    {
        var (info, pieces) = (RequireStory(storyId), GetStoryProgress(storyId).PuzzleProgress);
        // Levels are compared on the book's own scale: with a StartLevel of 21, player level 25 is
        // story level 5, so a story starting at 6 is still closed. The last count joins pieces not
        // yet shown with duplicates not yet exchanged.
        return new StoryData(
            info,
            Avaliable: CurrentLevelId - LevelDelta >= info.LevelStart,
            Selected: storyId == CurrentStoryId,
            pieces.GetCompleteSize(),
            pieces.GetSize(),
            NewPuzzlesCount: GetNewPuzzles(storyId).Length + GetDuplicates(storyId).Length);
    }

    public AdventureData GetAdventureForUI(string storyId)
    {
        // A missing price list throws here, whereas a story's shop drops such an offer.
        var info = Book.GetAdventure(storyId);
        var prices = info.Prices
            .SelectMany(name => _dictionary.MiscDic.GetMiscPrice(name)
                ?? throw new InvalidOperationException($"There is no price list \"{name.miscPriceName}\""))
            .Select(price => new AdventureData.PriceResource(GetResource(price.Resource).IconMedium, price.Amount));
        return new AdventureData(info, Avaliable: true, [.. prices], GetAdventureProgress(storyId).Payed);
    }

    public ResourceInfo GetResource(ResourceType type) => _dictionary.ResourcesDic.GetResourceInfo(type);

    public RewardInfo GetResource(RewardType type) => _dictionary.RewardsDic.GetRewardByType(type);

    /// <summary>The reward's icon, which is sharp at any size.</summary>
    public SpriteId GetResource(RewardData reward) =>
        reward.GetResourceData() is { } amount ? GetResource(amount.Resource).Icon : GetResource(reward.RewardType).Icon;
}
