/*
 * Fills a choice card with a variation's picture and the price of changing to it.
 */
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Resources;
using TumbleNook.Game.Ui.Widgets;

namespace TumbleNook.Game.Ui.Hud;

public sealed class WorldObjectVariationView : ChoiceCard
{
    public WorldObjectVariationView(Kit kit, PriceView priceView)
        : base(kit, iconSize: 270)
    {
        Icon.At(0, 10);
        PriceView = Add(priceView.Pinned(Anchor.Bottom, 0, 14));
    }

    public PriceView PriceView { get; }

    public void Show(WorldObjectVariation variation, bool priceVisibility)
    {
        Icon.Sprite = variation.Image;
        PriceView.Price = variation.ChangePrice;
        // Both conditions must hold: a change that costs 0 shows no price even when
        // priceVisibility is true.
        PriceView.Active = priceVisibility && variation.ChangePrice.Amount > 0;
    }
}
