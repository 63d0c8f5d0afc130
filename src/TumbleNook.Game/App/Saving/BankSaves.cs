using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Bank.Offers;
using TumbleNook.Game.Bank.Shop;

namespace TumbleNook.Game.App.Saving;

public sealed class BankSave
{
    public List<BankOperationData> Operations { get; set; } = [];

    /// <summary>The store's ids of the purchases paid out, oldest first; a store may deliver any of them again.</summary>
    public List<string> PaidTransactions { get; set; } = [];

    /// <summary>Paid out, with their revenue not yet reported, oldest first.</summary>
    public List<UnreportedPurchaseData> UnreportedPurchases { get; set; } = [];
}

/// <summary>What the revenue report of a purchase needs, as the store priced it.</summary>
public sealed class UnreportedPurchaseData
{
    public string TransactionId { get; set; } = "";

    public string Sku { get; set; } = "";

    /// <summary>As the store writes it, with its currency sign.</summary>
    public string Price { get; set; } = "";

    [Money]
    public long PriceMicros { get; set; }

    public string Currency { get; set; } = "";
}

public sealed class BankOperationData
{
    public string Sku { get; set; } = "";

    [Time]
    public long Timestamp { get; set; }
}

public sealed class SpecialOfferSave
{
    /// <summary>No offer comes back from the file as one with an empty sku.</summary>
    public SavedSpecialOffer? CurrentSpecialOffer { get; set; }
}

/// <summary>The part of a <see cref="SpecialOfferData"/> that is written to the file.</summary>
public class SavedSpecialOffer
{
    public string Sku { get; set; } = "";

    [Time]
    public long StartTs { get; set; }

    [Time]
    public long BoughtTs { get; set; }

    [Time]
    public long PopupShownTs { get; set; }

    public bool ShownInCurrentSession { get; set; }
}

public sealed class ShopSave
{
    [Time]
    public long LastSeenShopSetTs { get; set; }

    /// <summary>No set comes back from the file as one with empty skus.</summary>
    public ShopSetData? CurrentShopSet { get; set; }
}

public sealed class VideoAdSave
{
    public string CurrentSetId { get; set; } = "";

    public int CurrentIndex { get; set; }

    [Time]
    public long LastVideoTs { get; set; }

    public bool HideMarker { get; set; }
}

public sealed class EventOfferSave
{
    public int IntervalIndex { get; set; }

    public EventType SavedEventType { get; set; }

    public string Sku { get; set; } = "";
}

/// <summary>A missing offer comes back from the file as one with an empty sku.</summary>
public sealed class GroupOfferSave
{
    public GroupOfferItemData? Offer1 { get; set; }

    public GroupOfferItemData? Offer2 { get; set; }

    public GroupOfferItemData? Offer3 { get; set; }

    [Time]
    public long StartTs { get; set; }

    [Time]
    public long RewardTakenTs { get; set; }
}
