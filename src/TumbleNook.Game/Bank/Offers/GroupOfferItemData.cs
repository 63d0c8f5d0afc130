using System.Text.Json.Serialization;
using TumbleNook.Game.App.Saving.Repair;

namespace TumbleNook.Game.Bank.Offers;

/// <summary>One step of the group offer. The sku and the time are saved.</summary>
public sealed class GroupOfferItemData
{
    public string Sku { get; set; } = "";

    [Time]
    public long BoughtTs { get; set; }

    /// <summary>None when the store has not confirmed the sku.</summary>
    [JsonIgnore]
    public BankOptionData? BankOptionData { get; set; }

    /// <summary>It is the step to buy next.</summary>
    [JsonIgnore]
    public bool Available { get; set; }

    public bool Completed => BoughtTs > 0;
}
