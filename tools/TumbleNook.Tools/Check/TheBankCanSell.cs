/*
 * Checks the bank's config against itself and against the content folder's store catalogue,
 * currency rates, video caps and texts. Check joins four separate groups of rules, for options,
 * offers, videos and names, none of which uses another's result. Most rules are a condition that
 * must hold for an entry, with the message for one that breaks it.
 */
using System.Text.RegularExpressions;
using TumbleNook.Game.Bank.Currency;
using TumbleNook.Game.Config.Loading;
using TumbleNook.Platform.Billing;
using TumbleNook.Platform.Video;

namespace TumbleNook.Tools.Check;

/// <summary>
/// Every option has a price and a picture, every offer can start and end, and the stand-ins' files fit the game's.
/// </summary>
public sealed partial class TheBankCanSell : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder) =>
        CheckOptions(content, contentFolder).Concat(CheckOffers(content)).Concat(CheckVideos(content, contentFolder))
            .Concat(CheckNames(content, contentFolder));

    /// <summary>Offers come at any hour, so a name that speaks of one is wrong most of the day.</summary>
    private static IEnumerable<ContentException> CheckNames(LoadedContent content, string contentFolder)
    {
        // ToList reads each language's table once. Left lazy, the query would read the files again
        // for each option with a title.
        var texts = Localizer.Languages.Select(language => TextTable.Read(contentFolder, language)).ToList();
        // An option without a title passes, and a language that lacks the key is skipped. A match
        // in one language is enough to fail the option.
        return content.All<BankOptionInfo>().Must(
            option => option.Title.IsNone
                || !texts.Any(table => table.TryGetValue(option.Title.Key, out var name) && TimeOfDay().IsMatch(name)),
            option => $"\"{option.Sku}\" is named for a time of day, but it is offered at any hour");
    }

    private static IEnumerable<ContentException> CheckOptions(LoadedContent content, string contentFolder)
    {
        var (bank, store) = (content.Config.BankDic, StoreCatalogue.Load(contentFolder));
        // The rate depends on the store's currency and not on an option, so a missing one is
        // reported on the bank instead of being repeated for each sku.
        var hasRate = CurrenciesInfo.LoadBuiltIn(contentFolder).RateOf(store.Currency) != null;
        // A sku that is not in the catalogue and one with a price of zero fail the same rule.
        // Duplicates show up through the bank's own lookup: it gives one option for a sku, so
        // another option with that sku does not equal the result.
        return
        [
            .. content.All<BankOptionInfo>().Must(
                option => store.Find(option.Sku, type: "") is { PriceMicros: > 0 },
                option => $"\"{option.Sku}\" has no price in {StoreCatalogue.FileName}"),
            .. content.All<BankOptionInfo>().Must(
                option => bank.GetBankOptionInfo(option.Sku) == option, option => $"the sku \"{option.Sku}\" is used twice"),
            .. content.All<BankOptionInfo>().Must(
                option => !option.Icon.IsNone && option.RewardId.Length > 0, _ => "an option needs a picture and a reward"),
            .. content.All<BankDic>().Must(_ => hasRate, _ => $"{CurrenciesInfo.BuiltInFile} has no rate for {store.Currency}"),
        ];
    }

    /// <summary>
    /// Timing is demanded only of options whose type is SpecialOffer. In the group offer, [_, ..]
    /// matches a list with at least one element, so one empty step is enough to fail the whole
    /// offer.
    /// </summary>
    private static IEnumerable<ContentException> CheckOffers(LoadedContent content) =>
    [
        .. content.All<BankOptionInfo>().Must(
            option => option.Type != BankOptionType.SpecialOffer
                || content.Config.BankDic.TryGetSpecialOfferInfo(option.Sku) != null,
            option => $"the special offer \"{option.Sku}\" has no timing"),
        .. content.All<SpecialOfferInfo>().Must(
            offer => offer is { Duration: > 0, MarkerIcon.IsNone: false }, _ => "a special offer needs a duration and a marker"),
        .. content.All<BankDic>().Must(
            bank => bank is { GroupOfferOptions1: [_, ..], GroupOfferOptions2: [_, ..], GroupOfferOptions3: [_, ..] }
                && bank is { GroupOfferChestIds: [_, ..], GroupOfferDuration: > 0 },
            _ => "the group offer needs options for each step, a chest and a duration"),
    ];

    private static IEnumerable<ContentException> CheckVideos(LoadedContent content, string contentFolder)
    {
        var videos = content.Config.VideoAdDic;
        // This list serves two rules: its names must all differ, and a cap may name only a
        // placement found here. A new placement in the config must be added here too, or its cap
        // is reported as unknown.
        string[] placements =
        [
            videos.ProgressBarVideoPlacementName, videos.RestoreLivesVideoPlacementName, videos.BankVideoPlacementName,
            videos.StoryVideoPlacementName, videos.FeedPetPlacementName,
        ];
        // Caps are checked in one direction: a cap for an unknown placement is an error, but a
        // placement without a cap is not. That error names the caps file, because the wrong name
        // stands there and not in the config.
        return
        [
            .. content.All<VideoAdDic>().Must(
                _ => placements.Distinct().Count() == placements.Length, _ => "every placement needs a name of its own"),
            .. content.All<VideoAdDic>().Must(
                dic => dic is { Sets: [_, ..], BankVideoRewardIds: [_, ..] },
                _ => "the bar needs a set, and the bank video a reward"),
            .. VideoCaps.Load(contentFolder).PerHour.Where(cap => !placements.Contains(cap.Placement))
                .Select(cap => new ContentException(VideoCaps.FileName, cap.Placement, "there is no such placement")),
        ];
    }

    /// <summary>
    /// Short words must begin a word, since they hide inside others ("победа", "дружина"). The rest are found inside words
    /// too, as in "tonight", "Nachmittag" or "полуночный", but not in a knight or at Christmas.
    /// </summary>
    [GeneratedRegex(
        @"\b(noon|dawn|dusk|lunch|dinner|supper|утр|обед|ужин)|morning|evening|(?<!k)night|midday|sunrise|sunset|sundown"
        + @"|breakfast|brunch|bedtime|teatime|morgen|mittag|abend|(?<!weih)nacht|frühstück|ноч|полд|вечер|завтрак|рассвет|закат",
        RegexOptions.IgnoreCase)]
    private static partial Regex TimeOfDay();
}
