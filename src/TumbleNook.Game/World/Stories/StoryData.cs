namespace TumbleNook.Game.World.Stories;

// TODO: add PuzzleRewardResolver and its two manipulators along with the story manager.

/// <summary>One card of the book, as the windows show it.</summary>
public abstract record StoryBaseData(StoryBaseInfo Info, bool Avaliable)
{
    public abstract bool Complited { get; }
}

/// <summary>A story's card; it is selected when it covers the current level.</summary>
public sealed record StoryData(StoryBaseInfo Info, bool Avaliable, bool Selected, int Progress, int Size, int NewPuzzlesCount)
    : StoryBaseData(Info, Avaliable)
{
    public override bool Complited => Progress >= Size;
}

public sealed record AdventureData(StoryBaseInfo Info, bool Avaliable, AdventureData.PriceResource[] Price, bool Bayed)
    : StoryBaseData(Info, Avaliable)
{
    public override bool Complited => Bayed;

    public sealed record PriceResource(SpriteId ResourceTypeImage, int Price);
}

/// <summary>A story's offer with its named price looked up.</summary>
public sealed record PriceInfo(bool IsYoutube, ResourceType PriceType, int PriceCount, RewardType RewardType, int RewardCount);

/// <summary>An item of a story's shop, as it is shown.</summary>
public sealed record PriceData(
    PriceData.PriceType Type, SpriteId PriceImage, int PriceCount, SpriteId RewardImage, int RewardCount)
{
    public enum PriceType
    {
        Puzzle = 0,
        YouTube = 1,
    }
}
