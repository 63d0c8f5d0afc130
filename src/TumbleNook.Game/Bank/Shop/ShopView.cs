using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>The shop tab. While the rotation stays switched off it has no cards to show, and says so.</summary>
public sealed class ShopView : Column
{
    public ShopView(Kit kit)
        : base(Kit.Gap) =>
        Add(kit.Picture(Art.Pictures.BundleWagon), kit.Paragraph(Terms.Shop.NotAvailable));
}
