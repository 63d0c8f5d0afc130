/*
 * Holds the coin shop's offers: boosters sold singly, and three candidate lists for the rotating
 * set. Two indexes, by booster type and by SKU, are built together when either is first needed.
 * The Get methods throw on a miss, so ask HasShopOption first when a SKU may be unknown.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Features;

/// <summary>What is sold for coins.</summary>
public sealed class ShopDic : InitializableAsset
{
    public const string DicName = "ShopDic";

    /// <summary>
    /// Empty until Init replaces it, so read it through Indexed and not directly.
    /// </summary>
    private Dictionary<BoosterType, ChargeBoosterOption> _chargeBoosterOptions = [];
    private Dictionary<string, ShopOptionInfo> _allShopOptions = [];

    /// <summary>What each booster costs on its own.</summary>
    public ChargeBoosterOption[] ChargeBoosterOptions { get; init; } = [];

    /// <summary>The gate of the rotating set.</summary>
    public RestrictionData[] ChargeBoosterRestrictions { get; init; } = [];

    /// <summary>How many seconds a set lasts.</summary>
    [MustBeWritten]
    public int ShopRefreshDelay { get; init; }

    /// <summary>The candidates for the set's first slot.</summary>
    public ShopOptionInfo[] ShopSets1 { get; init; } = [];

    public ShopOptionInfo[] ShopSets2 { get; init; } = [];

    public ShopOptionInfo[] ShopSets3 { get; init; } = [];

    public Term ConfirmWindowTitle { get; init; }

    public Term ConfirmWindowDescription { get; init; }

    public ChargeBoosterOption GetChargeBoosterOption(BoosterType boosterType) =>
        Indexed(ref _chargeBoosterOptions).GetOrThrow(boosterType, DicName, nameof(ChargeBoosterOption));

    public bool HasShopOption(string sku) => Indexed(ref _allShopOptions).ContainsKey(sku);

    public ShopOptionInfo GetShopOptionInfo(string sku) =>
        Indexed(ref _allShopOptions).GetOrThrow(sku, DicName, nameof(ShopOptionInfo));

    protected override void Init()
    {
        // A booster has one price: a second entry for its type throws, which the loader reports as
        // a fault in the content.
        _chargeBoosterOptions = ChargeBoosterOptions.ToStrictDictionary(option => option.BoosterType);
        // Covers the three set lists only. An option that stands solely inside
        // ChargeBoosterOptions is not found by its SKU and must be reached by booster type.
        _allShopOptions = ShopSets1.Concat(ShopSets2).Concat(ShopSets3).ToDictionaryDistinct(option => option.Sku);
    }
}

public sealed class ChargeBoosterOption
{
    [MustBeWritten]
    public BoosterType BoosterType { get; init; }

    [MustBeWritten]
    public ShopOptionInfo ShopOptionInfo { get; init; } = new();

    public Term Title { get; init; }

    public Term Description { get; init; }
}

public sealed class ShopOptionInfo
{
    [MustBeWritten]
    public string Sku { get; init; } = "";

    [RewardName]
    [MustBeWritten]
    public string RewardId { get; init; } = "";

    [MustBeWritten]
    public ResourceData Price { get; init; }
}
