using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>The running special offer: first visible, then hidden but still valid, which holds the next one back.</summary>
public sealed class SpecialOfferData(BankOptionData bankOptionData, SpecialOfferInfo specialOfferInfo) : SavedSpecialOffer
{
    public BankOptionData BankOptionData { get; } = bankOptionData;

    public SpecialOfferInfo SpecialOfferInfo { get; } = specialOfferInfo;

    public bool IsVisible { get; set; } = true;

    public bool IsValid { get; set; } = true;

    /// <summary>The first second in which it is hidden; 0 once it is bought.</summary>
    public long VisibleEndTs => BoughtTs > 0 ? 0 : StartTs + SpecialOfferInfo.Duration;

    public long ValidEndTs =>
        BoughtTs > 0 ? BoughtTs + SpecialOfferInfo.BoughtCooldown : VisibleEndTs + SpecialOfferInfo.Cooldown;

    /// <summary>Seconds of visible time left, as of the last tick.</summary>
    public long VisibleBacktimer { get; set; }

    public override string ToString() =>
        $"[SpecialOfferData - sku: {Sku}, StartTs: {StartTs}, BoughtTs: {BoughtTs} + PopupShownTs: {PopupShownTs}, "
        + $"IsValid: {IsValid}, IsVisible: {IsVisible}]";
}
