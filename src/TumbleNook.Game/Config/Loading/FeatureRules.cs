/*
 * Gathers faults in the loaded configuration that concern characters, pets, offers, puzzles, and
 * daily or video rewards. Check joins the results of CheckIds, which tests references between
 * records, and CheckCounts, which tests lengths and amounts, then appends what EventRules reports.
 * Faults are returned as ContentException values rather than thrown, so one run can report many of
 * them.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Loading;

internal static class FeatureRules
{
    /// <summary>
    /// The least length accepted for DailyRewards1to6Day: 5 entries are reported, while 6 or more
    /// pass.
    /// </summary>
    private const int OrdinaryDays = 6;

    /// <summary>
    /// CheckIds and CheckCounts build their whole lists when called, so a lookup that throws inside
    /// them, such as The for a type without exactly one value, ends the check before any fault is
    /// handed back.
    /// </summary>
    public static IEnumerable<ContentException> Check(LoadedContent content) =>
        CheckIds(content).Concat(CheckCounts(content)).Concat(EventRules.Check(content));

    private static IEnumerable<ContentException> CheckIds(LoadedContent content)
    {
        var config = content.Config;
        var characters = config.WorldDic.Characters.Select(character => character.Id).ToHashSet();
        var pets = content.All<PetInfo>().Select(pet => pet.Value.Id).ToHashSet();
        var skus = config.BankDic.GetAllOptionsList().Select(option => option.Sku).ToHashSet();
        // Maps each zone object to the size of the puzzle that holds it, which bounds the piece
        // numbers the zone may name. Keys are compared by reference, so zones with equal contents
        // keep their own sizes, but one object listed twice makes ToDictionary throw. With a size
        // of 12, pieces 0 to 11 pass and 12 is reported.
        var pieces = content.All<PuzzleConfiguration>()
            .SelectMany(puzzle => puzzle.Value.Zones.Select(zone => (zone, puzzle.Value.GetSize)))
            .ToDictionary(ReferenceEqualityComparer.Instance);
        return
        [
            .. DefinedOnce<NpcInfo>(content),
            .. DefinedOnce<PetInfo>(content),
            .. DefinedOnce<CharacterBodyInfo>(content),
            .. Character<BaseCharacterActionInfo>(action => action.Id),
            .. Character<PetInfo>(pet => pet.CharacterId),
            .. Character<CameraMoveActionInfo>(
                move => move.Type == CameraMoveActionInfo.MoveType.Character ? move.CharacterId : null),
            .. Character<CharacterLookAtActionInfo>(
                look => look.Type == CharacterLookAtActionInfo.LookType.Character ? look.CharacterId : null),
            .. content.All<CameraMoveActionInfo>().Must(
                move => move.Type != CameraMoveActionInfo.MoveType.PetHome || move.PetInfo != null,
                _ => "\"PetInfo\" is missing"),
            .. content.All<BonusBlastInfo>().Must(run => pets.Contains(run.PetId), run => $"there is no pet \"{run.PetId}\""),
            .. content.All<SpecialOfferInfo>().Must(
                offer => skus.Contains(offer.Sku), offer => $"there is no option \"{offer.Sku}\""),
            .. content.All<EdgeConfiguration>().Must(
                edge => edge.type >= 0 && edge.type < config.PuzzleEdgesDic.PuzzleEdges.Length,
                edge => $"there is no edge {edge.type}"),
            .. content.All<PuzzleZoneInfo>().EachMust(
                nameof(PuzzleZoneInfo.puzzles), zone => zone.puzzles, (zone, piece) => piece >= 0 && piece < pieces[zone],
                piece => $"a zone names a piece outside the picture ({piece})"),
        ];

        // A null from idOf means that the holder names no character, so it passes. That is how a
        // camera move of another type keeps its CharacterId unchecked; an empty string is not null
        // and is looked up like any other id.
        IEnumerable<ContentException> Character<T>(Func<T, string?> idOf) => content.All<T>().Must(
            holder => idOf(holder) is not { } id || characters.Contains(id),
            holder => $"there is no character \"{idOf(holder)}\"");
    }

    /// <summary>
    /// Reports all but the first record of each id, so three records with one id give two faults.
    /// Empty ids are left out, so records without an id do not clash with each other.
    /// </summary>
    private static IEnumerable<ContentException> DefinedOnce<T>(LoadedContent content)
        where T : ISharedInfo => content.All<T>()
        .Where(found => found.Value.Id.Length > 0)
        .GroupBy(found => found.Value.Id)
        .SelectMany(namesakes => namesakes.Skip(1))
        .Select(found => found.Error($"another record also has the id \"{found.Value.Id}\""));

    /// <summary>
    /// Visitor moods are exempt only from the duration rule; their feeding price is still checked.
    /// The set compares by reference, so an ordinary pet's mood with the same contents as a
    /// visitor's gets no exemption.
    /// </summary>
    private static IEnumerable<ContentException> CheckCounts(LoadedContent content)
    {
        var config = content.Config;
        // A visitor's moods last as long as its visit.
        var visitorMoods = config.PetsDic.EventPets
            .SelectMany(visitor => Enum.GetValues<PetState>().Select(visitor.PetInfo.GetStateDataByType))
            .ToHashSet(ReferenceEqualityComparer.Instance);
        return
        [
            .. content.The<ShopDic>().Describes(
                nameof(ShopDic.ChargeBoosterOptions), config.ShopDic.ChargeBoosterOptions.Select(option => option.BoosterType)),
            .. content.The<ExternalLinksDic>().Describes(
                nameof(ExternalLinksDic.Links), config.ExternalLinks.Links.Select(link => link.LinkType)),
            .. content.All<AvatarsDic>().Must(dic => dic.AvatarsList.Length > 0, _ => "there must be at least one avatar"),
            .. content.All<DailyRewardInfo>().Must(
                daily => daily is { DailyRewards1to6Day.Length: >= OrdinaryDays, DailyRewards7Day.Length: > 0 },
                _ => $"the week needs at least {OrdinaryDays} ordinary rewards and one for its last day"),
            .. content.All<VideoAdSetInfo>().Must(
                set => set.Items.Length == VideoAdDic.ProgressBarVideoNum,
                _ => $"a set has {VideoAdDic.ProgressBarVideoNum} videos"),
            .. FedMoods(
                content,
                nameof(PetStateData.Duration),
                mood => mood.Duration >= 1 || visitorMoods.Contains(mood),
                "it lasts 1 second or more"),
            .. FedMoods(content, nameof(PetStateData.FeedPrice), mood => mood.FeedPrice.Amount >= 1, "it costs 1 or more"),
        ];
    }

    /// <summary>Feeding sets one of the moods above hungry and charges its price; a pet only falls into hunger.</summary>
    private static IEnumerable<ContentException> FedMoods(
        LoadedContent content, string field, Func<PetStateData, bool> rule, string problem) => content.All<PetStateData>()
        .Where(mood => mood.Value.State != PetState.Hungry && !rule(mood.Value))
        .Select(mood => mood.Error(field, $"feeding leads to this mood, so {problem}"));
}
