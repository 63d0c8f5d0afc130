/*
 * Checks story offers, level ranges, prices, zones and edge shapes against each other, with
 * LargestOffer setting the upper limit for the pieces in an offer.
 */
using TumbleNook.Game.Config.Loading;
using TumbleNook.Game.StoryBook;

namespace TumbleNook.Tools.Check;

/// <summary>The story book's rules beyond those of loading, which has proved that zones and edges lie in range.</summary>
public sealed class PuzzlesCanBeSolved : IContentRule
{
    /// <summary>
    /// An edge shape has one starting point and three more for each segment, so its length must be
    /// 4, 7, 10 and so on, which is what a remainder of 1 tests.
    /// </summary>
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder) =>
    [
        .. content.All<StoryInfo>().Must(
            story => story.Prices.All(offer => offer.puzzlesRewardCount >= 1 && offer.puzzlesRewardCount <= LargestOffer(story)),
            story => $"an offer gives 1 to {LargestOffer(story)} pieces, which is all that the smallest zone holds"),
        .. content.All<StoryInfo>().Must(
            story => story.LevelStart >= 1 && story.LevelStart <= story.LevelEnd, _ => "it covers no level"),
        .. content.All<StoryPrice>().Must(
            offer => offer.isYoutube || content.Config.MiscDic.GetMiscPrice(offer.price) is [_],
            _ => "expected a video or one price"),
        .. content.All<PuzzleConfiguration>().Must(
            puzzle => puzzle.Edges.Length == puzzle.HorizontalEdgesCount + puzzle.VerticalEdgesCount,
            puzzle => $"expected {puzzle.HorizontalEdgesCount} edges under pieces and {puzzle.VerticalEdgesCount} beside them"),
        .. content.All<PuzzleZoneInfo>().Must(
            zone => zone.puzzles.Distinct().Count() == zone.puzzles.Length, _ => "the zone names a piece twice"),
        .. content.All<PuzzleEdgeInfo>().Must(
            shape => shape.Edge is [{ X: 0, Y: 0 }, .., { X: 1, Y: 0 }] && shape.Edge.Length % 3 == 1,
            _ => "expected [0, 0], then three points for each segment, ending in [1, 0]"),
    ];

    /// <summary>
    /// Zones without pieces are skipped, as they would bring the limit down to 0, and the whole
    /// puzzle's size is added so that Min has a value even when no zone is left. With zones of 0, 4
    /// and 6 pieces, a size of 10 and 2 duplicates allowed, the limit is 3 * 4 = 12.
    /// </summary>
    private static int LargestOffer(StoryInfo story) =>
        (1 + StoryManager.MaximumDuplicates) * story.PuzzleConfiguration.Zones
            .Select(zone => zone.puzzles.Length)
            .Where(pieces => pieces > 0)
            .Append(story.PuzzleConfiguration.GetSize)
            .Min();
}
