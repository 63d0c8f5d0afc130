/*
 * Names the wallet's resources; a cast to RewardType would swap Food and Life.
 */
namespace TumbleNook.Game.Config.Rewards;

public enum ResourceType
{
    Stars = 0,
    Coins = 1,
    Food = 2,
    Life = 3,
}
