using TumbleNook.Game.App.Saving.Repair;

namespace TumbleNook.Game.Config.Rewards;

/// <summary>One reward: an amount of its kind or, for a chest, the chest's id.</summary>
public readonly record struct RewardData(RewardType RewardType, int Value);

/// <summary>An amount of a resource: a price, a wallet change or a requirement.</summary>
/// <param name="Amount">In a save, the player's holding, which no gain takes beyond the resource's cap.</param>
public readonly record struct ResourceData(ResourceType Resource, [property: Count(UpTo = SaveBound.ResourceCap)] int Amount)
{
    public static ResourceData operator -(ResourceData data) => data with { Amount = -data.Amount };

    /// <summary>The sum is of the left operand's resource.</summary>
    public static ResourceData operator +(ResourceData a, ResourceData b) => a with { Amount = a.Amount + b.Amount };
}

public readonly record struct BoosterData(BoosterType BoosterType, int Amount);

public readonly record struct ConsumableData(ConsumableType ConsumableType, int Amount);
