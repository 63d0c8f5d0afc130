using System.Globalization;
using TumbleNook.Platform.Billing;

namespace TumbleNook.Game.Bank;

/// <summary>An option that the store has confirmed, with its price and what it gives.</summary>
/// <param name="Rewards">None when the option names no reward list.</param>
public sealed record BankOptionData(BankOptionInfo Info, StoreProduct Product, RewardData[]? Rewards)
{
    public string Sku => Info.Sku;

    /// <summary>With two decimals and no sign. Decimal arithmetic keeps the large prices of small currencies exact.</summary>
    public string PriceLocalString =>
        ((decimal)Product.PriceMicros / StoreProduct.MicrosPerUnit).ToString("F2", CultureInfo.CurrentCulture);

    public char CurrencySymbol => Product.Price.LastOrDefault();

    public string CurrencyCode => Product.Currency;

    public static int SortByPriceAscendingFunction(BankOptionData? a, BankOptionData? b) =>
        a == null || b == null ? 0 : a.Product.PriceMicros.CompareTo(b.Product.PriceMicros);

    public static int SortByPriceDescendingFunction(BankOptionData? a, BankOptionData? b) => SortByPriceAscendingFunction(b, a);

    /// <summary>"4.99 USD"; in one of the given currencies a round price drops its decimals: "75 RUB".</summary>
    public string PriceLabel(IEnumerable<string> intPriceCurrencyCodes)
    {
        var price = PriceLocalString;
        var isRound = intPriceCurrencyCodes.Contains(CurrencyCode) && price.EndsWith("00", StringComparison.Ordinal);
        return $"{(isRound ? price[..^3] : price)} {CurrencyCode}";
    }

    public override string ToString() =>
        $"[BankOptionData - Sku: {Sku}, PriceLocalString: {PriceLocalString}, CurrencyCode: {CurrencyCode}, Title: {Info.Title}]";
}
