using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TumbleNook.Game.Bank.Currency;

/// <summary>A table of exchange rates, in the one shape that the server, the local file and the built-in table share.</summary>
public sealed record CurrenciesInfo(string updated, CurrencyInfoItem[] rates)
{
    public const string BuiltInFile = "config/currencies.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>A time without a zone is UTC.</summary>
    [JsonIgnore]
    public DateTimeOffset Date => DateTimeOffset.Parse(updated, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    [JsonIgnore]
    public long Timestamp => Date.ToUnixTimeSeconds();

    [JsonIgnore]
    public string DateText => Date.UtcDateTime.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

    /// <summary>None unless the text is a table with a readable date and at least one usable rate.</summary>
    public static CurrenciesInfo? TryParse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<CurrenciesInfo>(json, Options) is { } table
                && DateTimeOffset.TryParse(table.updated, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out _)
                && table.rates.Any(rate => rate.IsUsable)
                    ? table
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static CurrenciesInfo LoadBuiltIn(string contentFolder) =>
        TryParse(File.ReadAllText(Path.Combine(contentFolder, BuiltInFile)))
        ?? throw new ContentException(BuiltInFile, "", "expected a date under \"updated\" and a list of \"rates\"");

    /// <summary>Of several entries for one code the last counts.</summary>
    public float? RateOf(string currencyCode) =>
        rates.LastOrDefault(rate => rate.cur == currencyCode) is { IsUsable: true } found ? found.value : null;

    /// <summary>Whether the table can convert that currency: a table without the store's is no use to the game.</summary>
    public bool Holds(string currencyCode) => RateOf(currencyCode) != null;

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);
}

/// <param name="value">Units of the currency to one US dollar.</param>
public readonly record struct CurrencyInfoItem(string cur, float value)
{
    /// <summary>
    /// Far beyond what any currency that a store sells in has been worth: a rate outside these is a mistake of the server's,
    /// and would make a price of nothing or of more than there is money in the world.
    /// </summary>
    public const float MinimumRate = 1e-3f, MaximumRate = 1e8f;

    [JsonIgnore]
    public bool IsUsable => !string.IsNullOrEmpty(cur) && value is >= MinimumRate and <= MaximumRate;
}
