using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>A reward on sale. Its icons land at their full size.</summary>
public sealed class ShopRewardRenderer(GameDictionary dictionary, FlyingObjectsController flyingObjects, float size = 180)
    : RewardRendererItem180(dictionary, flyingObjects, size)
{
    protected override float EndScale => 1;
}
