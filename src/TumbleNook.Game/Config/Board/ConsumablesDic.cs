/*
 * Finds a consumable's description, with its texts, icon, behaviour and price, by type. Init turns
 * the configured array into the dictionary that GetConsumableInfo reads, and a type without an
 * entry makes that lookup throw.
 */
using TumbleNook.Engine.Content;

namespace TumbleNook.Game.Config.Board;

public sealed class ConsumablesDic : InitializableAsset
{
    public const string DicName = "ConsumablesDic";

    private Dictionary<ConsumableType, ConsumableInfo> _consumablesInfoByTypes = [];

    public ConsumableInfo[] ConsumableInfos { get; init; } = [];

    public ConsumableInfo GetConsumableInfo(ConsumableType consumableType) =>
        Indexed(ref _consumablesInfoByTypes).GetOrThrow(consumableType, DicName, nameof(ConsumableInfo));

    protected override void Init() => _consumablesInfoByTypes = ConsumableInfos.ToStrictDictionary(info => info.ConsumableType);
}

public sealed class ConsumableInfo
{
    [MustBeWritten]
    public ConsumableType ConsumableType { get; init; }

    public ConsumableBehaviourType BehaviourType { get; init; }

    public SpriteId IconWithStroke { get; init; }

    public Term Title { get; init; }

    public Term Description { get; init; }

    /// <summary>
    /// Pays for a whole purchase and not for one piece: the buyer gets BuyAmount pieces for it.
    /// </summary>
    [MustBeWritten]
    public ResourceData BuyPrice { get; init; }

    /// <summary>How many one purchase gives.</summary>
    [MustBeWritten]
    public int BuyAmount { get; init; }
}
