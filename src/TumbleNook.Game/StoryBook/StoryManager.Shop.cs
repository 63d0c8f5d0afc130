
/*
 * Sells pieces of a story. The shop's list and the purchase both resolve offers through
 * GetStoryPrices, so an index from one fits the other. A purchase takes the resources or plays a
 * video, and both ways end in OnSuccessBuyPuzzle, which draws the pieces and reports the sale; a
 * player who can't pay is sent to earn instead.
 */
namespace TumbleNook.Game.StoryBook;

/// <param name="price">One entry; no stars for a video.</param>
public delegate void BoughtPuzzles(
    string storyId, IReadOnlyList<ResourceData> price, IReadOnlyList<NewPuzzle> puzzles, BankSource source);

// Pieces for a price or for a video.
public sealed partial class StoryManager
{
    private const string AnalyticsSource = "PuzzleStoryWindow";

    public event BoughtPuzzles? BoughtPuzzlesEvent;

    /// <summary>A video for that story's pieces is about to start.</summary>
    public event Action<string>? VideoOpenEvent;

    public bool IsVideoAvailable => _video.IsAvailable;

    /// <summary>An offer without a price is left out, and an offer's index is its place in this list.</summary>
    public PriceInfo[] GetStoryPrices(string storyId) => [.. RequireStory(storyId).Prices.Select(Resolve).OfType<PriceInfo>()];

    public PriceData[] GetStoryPricesUI(string storyId) =>
    [
        .. GetStoryPrices(storyId).Select(offer => new PriceData(
            offer.IsYoutube ? PriceData.PriceType.YouTube : PriceData.PriceType.Puzzle,
            offer.IsYoutube ? default : GetResource(offer.PriceType).IconMedium,
            offer.PriceCount,
            GetResource(offer.RewardType).Icon120,
            offer.RewardCount)),
    ];

    public void OnBuyPuzzle(string storyId, int priceIndex)
    {
        var offer = GetStoryPrices(storyId)[priceIndex];
        if (offer.IsYoutube)
        {
            BuyForVideo(storyId, offer);
        }
        else if (!_userManager.HasResources(offer.Price, animateCounters: false))
        {
            SendToEarn(offer.PriceType);
        }
        else
        {
            _userManager.SubtractResource(offer.Price);
            OnSuccessBuyPuzzle(storyId, offer);
        }
    }

    /// <summary>
    /// A video carries a price of 0 stars, which the sale's event reports. Otherwise the first
    /// entry of the price list counts, and a missing or empty list gives null, which GetStoryPrices
    /// filters out.
    /// </summary>
    private PriceInfo? Resolve(StoryPrice offer) =>
        offer.isYoutube ? new(IsYoutube: true, ResourceType.Stars, 0, RewardType.Puzzle, offer.puzzlesRewardCount)
        : _dictionary.MiscDic.GetMiscPrice(offer.price) is [var price, ..]
            ? new(IsYoutube: false, price.Resource, price.Amount, RewardType.Puzzle, offer.puzzlesRewardCount)
            : null;

    private void BuyForVideo(string storyId, PriceInfo offer)
    {
        // Asked again at the click, as availability may have changed since the shop was drawn.
        if (!_video.IsAvailable)
            return;
        VideoOpenEvent?.Invoke(storyId);
        // The pieces are drawn in the callback, not when the video starts.
        _video.Watch(() => OnSuccessBuyPuzzle(storyId, offer));
    }

    private void SendToEarn(ResourceType resource)
    {
        // Any other resource opens nothing, and the click ends here.
        if (resource is ResourceType.Coins or ResourceType.Food)
            _popupsHelper.OpenBankForNotEnoughResources(AnalyticsSource);
        else if (resource == ResourceType.Stars)
            _levelEntrance.Value.Enter();
    }

    private void OnSuccessBuyPuzzle(string storyId, PriceInfo offer)
    {
        // The draw raises its own events first, so listeners of the sale find the progress
        // updated. It may bring fewer pieces than the offer names, and the event carries those
        // really drawn.
        var drawn = OpenRandomPuzzles(storyId, offer.RewardCount);
        BoughtPuzzlesEvent?.Invoke(storyId, [offer.Price], drawn, offer.Source);
    }
}
