/*
 * Adds to the basic card a footer with the adventure's prices, which stays empty once the
 * adventure is complete.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Contents;

public sealed class AdventurePreview(Kit kit) : StoryBasePreview(kit)
{
    private readonly Kit _kit = kit;

    public override void UpdateStoryData(StoryBaseData data)
    {
        base.UpdateStoryData(data);
        // Updates can repeat on one card, so old prices go first.
        Footer.DestroyChildren();
        foreach (var price in data is AdventureData { Complited: false } adventure ? adventure.Price : [])
            Footer.Add(new Row(6).With(_kit.Icon(price.ResourceTypeImage, 72), _kit.Number($"x{price.Price}", 48)));
    }
}
