namespace TumbleNook.Game.Config.Rewards;

/// <summary>Numbered unlike <see cref="ResourceType"/>: convert through <see cref="RewardsUtils"/>.</summary>
public enum RewardType
{
    ResourceStars = 0,
    ResourceCoins = 1,
    ResourceLife = 2,
    ResourceFood = 3,
    Puzzle = 4,
    BoosterTwoBombs = 100,
    BoosterRainbow = 101,
    BoosterTripleRocketAndRainbow = 102,

    /// <summary>Seconds of unlimited lives.</summary>
    LifeAccount = 200,
    ConsumablePickaxe = 300,
    ConsumableCross = 301,
    ConsumableFan = 302,
    ConsumableCannon = 303,

    /// <summary>The value is the id of a chest, not an amount.</summary>
    Chest = 400,
}
