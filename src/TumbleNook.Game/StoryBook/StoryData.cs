namespace TumbleNook.Game.StoryBook;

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
public sealed record PriceInfo(bool IsYoutube, ResourceType PriceType, int PriceCount, RewardType RewardType, int RewardCount)
{
    public ResourceData Price => new(PriceType, PriceCount);

    public BankSource Source => IsYoutube ? BankSource.video : (BankSource)PriceType;
}

/// <summary>What pieces were paid with, spelled as analytics reports it. The resources have their own numbers.</summary>
public enum BankSource
{
    stars = 0,
    coins = 1,
    food = 2,
    life = 3,
    video = 4,
}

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
