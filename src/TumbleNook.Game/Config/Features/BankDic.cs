/*
 * Keeps the store's products in one array per place of sale and, in Init, joins them into one list
 * and an index by sku. Init also stamps each option with the type of its array, so options should
 * be reached after it has run. Special offers have two halves under the same sku: the
 * BankOptionInfo that is sold and the SpecialOfferInfo that times it. The lookups trigger or await
 * that preparation through Indexed or InitIfRequired.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Features;

/// <summary>Everything sold for real money, and the timing of the offers. Times are in seconds.</summary>
public sealed class BankDic : InitializableAsset
{
    public const string DicName = "BankDic";

    /// <summary>
    /// Init appends to this list and never clears it, so running Init twice would list every option
    /// twice.
    /// </summary>
    private readonly List<BankOptionInfo> _allOptionsList = [];
    private Dictionary<string, BankOptionInfo> _allOptions = [];
    private Dictionary<string, SpecialOfferInfo> _allSpecialOffers = [];

    public BankOptionInfo[] BasicOptions { get; init; } = [];

    public BankOptionInfo[] BonusOptions { get; init; } = [];

    public RestrictionData[] ShowPopupRestrictionsAtBlastExit { get; init; } = [];

    public RestrictionData[] ShowPopupRestrictionsAtBlastRetry { get; init; } = [];

    public BankOptionInfo[] SpecialOffersOptions1 { get; init; } = [];

    public RestrictionData[] SpecialOffers1Restrictions { get; init; } = [];

    public SpecialOfferInfo[] SpecialOfferInfos1 { get; init; } = [];

    public BankOptionInfo[] SpecialOffersOptions2 { get; init; } = [];

    public SpecialOfferInfo[] SpecialOfferInfos2 { get; init; } = [];

    /// <summary>Currencies whose price texts drop two zero decimals.</summary>
    public string[] IntPriceCurrencyCodes { get; init; } = [];

    public BankOptionInfo[] InstantOptions { get; init; } = [];

    public RestrictionArrayData[] InstantOptionsRestrictions { get; init; } = [];

    public BankOptionInfo[] BoosterEventOptions { get; init; } = [];

    public EventOptionTimeInterval[] BoosterEventOptionIntervals { get; init; } = [];

    public BankOptionInfo[] ConsumableEventOptions { get; init; } = [];

    public EventOptionTimeInterval[] ConsumableEventOptionIntervals { get; init; } = [];

    public RestrictionData[] GroupOfferStartRestrictions { get; init; } = [];

    public RestrictionData[] GroupOfferAutoShowRestrictions { get; init; } = [];

    [MustBeWritten]
    public int GroupOfferDuration { get; init; }

    public int GroupOfferCooldown { get; init; }

    /// <summary>The chests that may reward buying all three steps.</summary>
    public int[] GroupOfferChestIds { get; init; } = [];

    public BankOptionInfo[] GroupOfferOptions1 { get; init; } = [];

    public BankOptionInfo[] GroupOfferOptions2 { get; init; } = [];

    public BankOptionInfo[] GroupOfferOptions3 { get; init; } = [];

    public BankOptionInfo GetBankOptionInfo(string sku) =>
        Indexed(ref _allOptions).GetOrThrow(sku, DicName, nameof(BankOptionInfo));

    /// <summary>
    /// Finds offers of both lines; throws on an unknown sku, where TryGetSpecialOfferInfo gives
    /// null.
    /// </summary>
    public SpecialOfferInfo GetSpecialOfferInfo(string sku) =>
        Indexed(ref _allSpecialOffers).GetOrThrow(sku, DicName, nameof(SpecialOfferInfo));

    public SpecialOfferInfo? TryGetSpecialOfferInfo(string sku) => Indexed(ref _allSpecialOffers).GetValueOrDefault(sku);

    /// <summary>The first line loops, and a blank or unknown sku starts it from its beginning.</summary>
    public SpecialOfferInfo? GetNextSpecialOffer1(string? sku)
    {
        InitIfRequired();
        // Only the first line is searched, so a sku of the second line counts as unknown and gives
        // −1.
        var current = string.IsNullOrWhiteSpace(sku) ? -1 : Array.FindIndex(SpecialOfferInfos1, offer => offer.Sku == sku);
        // With three offers, index 0 leads to 1, index 2 wraps to 3 % 3 = 0, and −1 gives 0. A
        // single offer follows itself. The length is tested first because a remainder by zero
        // would throw.
        return SpecialOfferInfos1.Length == 0 ? null : SpecialOfferInfos1[(current + 1) % SpecialOfferInfos1.Length];
    }

    /// <summary>
    /// Hands out the list itself, not a copy, in the order of the Add calls in Init.
    /// </summary>
    public IReadOnlyList<BankOptionInfo> GetAllOptionsList()
    {
        InitIfRequired();
        return _allOptionsList;
    }

    protected override void Init()
    {
        Add(BankOptionType.Basic, BasicOptions);
        Add(BankOptionType.Bonus, BonusOptions);
        // Both lines get the same type, so Type alone does not tell them apart; the same holds for
        // the three steps of the group offer below.
        Add(BankOptionType.SpecialOffer, [.. SpecialOffersOptions1, .. SpecialOffersOptions2]);
        Add(BankOptionType.Instant, InstantOptions);
        Add(BankOptionType.BoosterEvent, BoosterEventOptions);
        Add(BankOptionType.ConsumableEvent, ConsumableEventOptions);
        Add(BankOptionType.GroupOffer, [.. GroupOfferOptions1, .. GroupOfferOptions2, .. GroupOfferOptions3]);
        // Has to follow the Add calls, since it indexes the list they fill.
        _allOptions = _allOptionsList.ToDictionaryDistinct(option => option.Sku);
        _allSpecialOffers = SpecialOfferInfos1.Concat(SpecialOfferInfos2).ToDictionaryDistinct(offer => offer.Sku);
    }

    /// <summary>
    /// Writes to the option objects themselves, so the arrays show the type as well. Until then an
    /// option reports Basic, the enum's zero value. An object placed in two arrays would keep the
    /// type of the later call.
    /// </summary>
    private void Add(BankOptionType type, BankOptionInfo[] options)
    {
        foreach (var option in options)
            option.Type = type;
        _allOptionsList.AddRange(options);
    }
}
