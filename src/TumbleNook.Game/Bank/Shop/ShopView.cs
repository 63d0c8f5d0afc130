using TumbleNook.Game.Bank.Views;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>The shop tab. While the rotation stays switched off it has no cards to show, only the progress-bar videos.</summary>
public sealed class ShopView : Column
{
    public ShopView(VideoAdView videos) => Add(videos);
}
