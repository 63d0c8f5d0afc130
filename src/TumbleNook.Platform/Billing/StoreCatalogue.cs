/*
 * Reads a price list from the content folder and turns a listed sku into a store product, with its
 * price both as display text and in micros.
 */
using System.Globalization;
using TumbleNook.Engine.Content;

namespace TumbleNook.Platform.Billing;

/// <summary>The prices that a real store would keep on its own side.</summary>
public sealed class StoreCatalogue
{
    public const string FileName = "stand-ins/store.json";

    private const int CentsPerUnit = 100;

    public string Currency { get; init; } = "";

    public string Sign { get; init; } = "";

    public CataloguePrice[] Prices { get; init; } = [];

    public static StoreCatalogue Load(string contentFolder) =>
        new ContentReader(contentFolder).ReadFile<StoreCatalogue>(FileName);

    /// <summary>
    /// An unlisted sku gives null. The cast to long precedes the multiplication, and the division
    /// comes last, so no fraction is lost early.
    /// </summary>
    public StoreProduct? Find(string sku, string type) => Array.Find(Prices, price => price.Sku == sku) is { Cents: var cents }
        ? new StoreProduct(sku, PriceText(cents), (long)cents * StoreProduct.MicrosPerUnit / CentsPerUnit, Currency, type)
        : null;

    /// <summary>
    /// Taking decimal keeps the fraction that int division would drop: 499 becomes 4.99, then a
    /// space and the sign.
    /// </summary>
    private string PriceText(decimal cents) => string.Create(CultureInfo.InvariantCulture, $"{cents / CentsPerUnit:F2} {Sign}");
}

public sealed record CataloguePrice(string Sku, int Cents);
