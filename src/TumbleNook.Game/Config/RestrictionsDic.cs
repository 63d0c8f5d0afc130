namespace TumbleNook.Game.Config;

/// <summary>When each booster and consumable unlocks. One that is not listed is always open.</summary>
public sealed class RestrictionsDic : InitializableAsset
{
    public const string DicName = "RestrictionsDic";

    public static readonly RestrictionData[] EmptyRestriction = [];

    private Dictionary<BoosterType, RestrictionData[]> _byBooster = [];
    private Dictionary<ConsumableType, RestrictionData[]> _byConsumable = [];

    public BoosterRestrictions[] BoosterRestrictions { get; init; } = [];

    public ConsumableRestrictions[] ConsumableRestrictions { get; init; } = [];

    public RestrictionData[] GetBoosterRestrictions(BoosterType boosterType) =>
        Indexed(ref _byBooster).GetValueOrDefault(boosterType, EmptyRestriction);

    public RestrictionData[] GetConsumableRestriction(ConsumableType consumableType) =>
        Indexed(ref _byConsumable).GetValueOrDefault(consumableType, EmptyRestriction);

    protected override void Init()
    {
        _byBooster = BoosterRestrictions.ToStrictDictionary(entry => entry.BoosterType, entry => entry.Restrictions);
        _byConsumable = ConsumableRestrictions.ToStrictDictionary(entry => entry.ConsumableType, entry => entry.Restrictions);
    }
}

public sealed record BoosterRestrictions(BoosterType BoosterType, RestrictionData[] Restrictions);

public sealed record ConsumableRestrictions(ConsumableType ConsumableType, RestrictionData[] Restrictions);
