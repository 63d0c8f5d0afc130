/*
 * Lists the event's reward tiers from the best place down, one prize row each, above a play
 * button.
 */
using TumbleNook.Game.Events.Views;

namespace TumbleNook.Game.Events.Rating;

/// <summary>The prizes of the three best places, and of everyone else in the table.</summary>
public sealed class RatingRewardInfo : SimpleEventInfoWindow<BoosterEventInfo>
{
    private const float RowHeight = 200;

    /// <summary>
    /// Indexed by tier, like Info.Rewards: 0 is everyone else and the last is first place.
    /// </summary>
    private static readonly SpriteId[] TierIcons =
        [Art.Icons.Gift, Art.Pictures.CupBronze, Art.Pictures.CupSilver, Art.Pictures.CupGold];

    public RatingRewardInfo(EventViewServices services)
        : base(services)
    {
        var prizes = new Column(8);
        // Tiers rise as places fall: with three podium places, tier 3 is place 3 + 1 - 3 = 1 and
        // tier 1 is place 3.
        for (var tier = Rivals.PodiumPlaces; tier >= 0; tier--)
        {
            var goal = tier == 0 ? Terms.Rating.Everyone : Terms.Rating.Place.Format(Rivals.PodiumPlaces + 1 - tier);
            prizes.Add(new PrizeRow(services.Instantiator, TierIcons[tier], goal, Info.Rewards[tier].Boosters, RowHeight));
        }

        Add(Frame(Kit.Heading(Terms.Rating.Prizes), prizes, PlayButton()));
    }
}
