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

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);
}

/// <param name="value">Units of the currency to one US dollar.</param>
public readonly record struct CurrencyInfoItem(string cur, float value)
{
    [JsonIgnore]
    public bool IsUsable => !string.IsNullOrEmpty(cur) && value > 0 && float.IsFinite(value);
}
