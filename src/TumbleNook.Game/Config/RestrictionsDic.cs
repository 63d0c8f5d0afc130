namespace TumbleNook.Game.Config;

/// <summary>When each booster, consumable and special piece unlocks. One that is not listed is always open.</summary>
public sealed class RestrictionsDic : InitializableAsset
{
    public const string DicName = "RestrictionsDic";

    public static readonly RestrictionData[] EmptyRestriction = [];

    private Dictionary<BoosterType, RestrictionData[]> _byBooster = [];
    private Dictionary<ConsumableType, RestrictionData[]> _byConsumable = [];
    private Dictionary<CellType, RestrictionData[]> _bySpecialCell = [];

    public BoosterRestrictions[] BoosterRestrictions { get; init; } = [];

    public ConsumableRestrictions[] ConsumableRestrictions { get; init; } = [];

    /// <summary>
    /// A special piece that is still locked is left by no group, and while the rainbow is locked its bar does not charge.
    /// </summary>
    public SpecialCellRestrictions[] SpecialCellRestrictions { get; init; } = [];

    public RestrictionData[] GetBoosterRestrictions(BoosterType boosterType) =>
        Indexed(ref _byBooster).GetValueOrDefault(boosterType, EmptyRestriction);

    public RestrictionData[] GetConsumableRestriction(ConsumableType consumableType) =>
        Indexed(ref _byConsumable).GetValueOrDefault(consumableType, EmptyRestriction);

    public RestrictionData[] GetSpecialCellRestrictions(CellType cellType) =>
        Indexed(ref _bySpecialCell).GetValueOrDefault(cellType, EmptyRestriction);

    protected override void Init()
    {
        _byBooster = BoosterRestrictions.ToStrictDictionary(entry => entry.BoosterType, entry => entry.Restrictions);
        _byConsumable = ConsumableRestrictions.ToStrictDictionary(entry => entry.ConsumableType, entry => entry.Restrictions);
        _bySpecialCell = SpecialCellRestrictions.ToStrictDictionary(entry => entry.CellType, entry => entry.Restrictions);
    }
}

public sealed record BoosterRestrictions(BoosterType BoosterType, RestrictionData[] Restrictions);

public sealed record ConsumableRestrictions(ConsumableType ConsumableType, RestrictionData[] Restrictions);

public sealed record SpecialCellRestrictions(CellType CellType, RestrictionData[] Restrictions);
