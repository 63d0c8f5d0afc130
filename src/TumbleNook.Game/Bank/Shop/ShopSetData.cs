/*
 * Exists in two states: a loaded set has just skus and times, while one built from three options
 * also has those options, an end time and validity. ShopController makes the second from the
 * first.
 */
using System.Text.Json.Serialization;
using TumbleNook.Game.App.Saving.Repair;

namespace TumbleNook.Game.Bank.Shop;

/// <summary>The three options that the shop offers for one period. Times are Unix seconds; 0 is "not bought".</summary>
public sealed class ShopSetData
{
    /// <summary>
    /// Leaves IsValid false and the options null, so such an object is not ready to be the current
    /// set.
    /// </summary>
    public ShopSetData()
    {
    }

    public ShopSetData(ShopOptionInfo option1, ShopOptionInfo option2, ShopOptionInfo option3, long startTs, long endTs)
    {
        (Option1, Option2, Option3) = (option1, option2, option3);
        (Sku1, Sku2, Sku3) = (option1.Sku, option2.Sku, option3.Sku);
        (StartTs, EndTs, IsValid) = (startTs, endTs, true);
    }

    [Time]
    public long StartTs { get; set; }

    public string Sku1 { get; set; } = "";

    public string Sku2 { get; set; } = "";

    public string Sku3 { get; set; } = "";

    [Time]
    public long ObtainedTs1 { get; set; }

    [Time]
    public long ObtainedTs2 { get; set; }

    [Time]
    public long ObtainedTs3 { get; set; }

    public ShopOptionInfo? Option1 { get; }

    public ShopOptionInfo? Option2 { get; }

    public ShopOptionInfo? Option3 { get; }

    /// <summary>
    /// Has no setter, so loading leaves it 0; it is computed again from StartTs and the refresh
    /// delay.
    /// </summary>
    public long EndTs { get; }

    [JsonIgnore]
    public int CurrentBacktimer { get; set; }

    [JsonIgnore]
    public bool IsValid { get; set; }
}
