/*
 * Rebuilds a grid of reward items on each Show, with a gap that scales with the item size, so
 * items of 90 stand half as far apart as items of 180.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Rewards;

/// <summary>Standard reward items in centred rows.</summary>
public sealed class RewardList(
    GameDictionary gameDictionary, FlyingObjectsController flyingObjects, float itemSize = 180, int columns = 4)
    : Grid(columns, Kit.Gap * itemSize / 180)
{
    private readonly List<RewardRendererItem180> _items = [];

    public IReadOnlyList<RewardRendererItem180> Items => _items;

    /// <summary>Replaces what it shows.</summary>
    public RewardList Show(IEnumerable<RewardData> rewards)
    {
        // The items are also children of the grid, so clearing the list alone would leave them on
        // screen.
        _items.ForEach(item => item.Destroy());
        _items.Clear();
        foreach (var reward in rewards)
            _items.Add(Add(new RewardRendererItem180(gameDictionary, flyingObjects, itemSize) { RewardData = reward }));
        return this;
    }
}
