namespace TumbleNook.Game.Events.Feeding;

/// <summary>A pet of the collection, as it is and as the player last saw it.</summary>
public sealed class PetCollectionData(PetInfo petInfo)
{
    /// <summary>The star count of a pet that was never fed.</summary>
    public const int Unknown = -1;

    public const int MostStars = 3;

    public PetInfo PetInfo => petInfo;

    public int CurrentFeedAmount { get; set; }

    public int LastSeenFeedAmount { get; set; }

    public int CurrentStarNum => GetStarsNumForFeedAmount(CurrentFeedAmount);

    public int LastSeenStarNum => GetStarsNumForFeedAmount(LastSeenFeedAmount);

    public int CurrentFeedRequired => GetFeedRequiredForStarsNum(CurrentStarNum);

    public int LastSeenFeedRequired => GetFeedRequiredForStarsNum(LastSeenStarNum);

    public SpriteId CurrentIcon => GetSpriteForStarsNum(CurrentStarNum);

    public SpriteId LastSeenIcon => GetSpriteForStarsNum(LastSeenStarNum);

    public bool StateChanged => CurrentStarNum != LastSeenStarNum;

    private PetCollectionInfo Card => petInfo.CollectionInfo;

    public int GetStarsNumForFeedAmount(int feedAmount) =>
        feedAmount == 0 ? Unknown
        : feedAmount >= Card.ThreeStarsFeedRequired ? 3
        : feedAmount >= Card.TwoStarsFeedRequired ? 2
        : feedAmount >= Card.OneStarFeedRequired ? 1
        : 0;

    /// <summary>The next star's amount. An unknown pet shows the whole way.</summary>
    public int GetFeedRequiredForStarsNum(int starsNum) => starsNum switch
    {
        0 => Card.OneStarFeedRequired,
        1 => Card.TwoStarsFeedRequired,
        _ => Card.ThreeStarsFeedRequired,
    };

    public SpriteId GetSpriteForStarsNum(int starsNum) => starsNum switch
    {
        0 => Card.IconZeroStars,
        1 => Card.IconOneStar,
        2 => Card.IconTwoStars,
        3 => Card.IconThreeStars,
        _ => Card.IconUnknown,
    };
}
