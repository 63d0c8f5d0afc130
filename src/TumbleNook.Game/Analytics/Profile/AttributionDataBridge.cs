/*
 * Receives the attribution service's callbacks as its delegate and turns each answer into
 * analytics properties. Both callbacks log the answer, pass it through Convert and raise their
 * event. Convert picks the known fields, updates the Af texts and adds the whole answer as JSON. A
 * conversion answer is also kept in AfAnswer, where code that subscribes too late can still find
 * it.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Analytics;

namespace TumbleNook.Game.Analytics.Profile;

/// <summary>Turns the attribution service's answers into "af_" properties, and keeps this run's conversion answer.</summary>
public sealed class AttributionDataBridge : IAttributionDelegate
{
    private const string Prefix = "af_";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Only these are copied under keys of their own. Anything else in an answer is found only
    /// inside "af_raw_answer".
    /// </summary>
    private static readonly string[] Fields =
    [
        "af_message", "af_status", "install_time", "is_first_launch", "campaign", "media_source", "adset_id", "campaign_id",
        "af_channel", "ad_id", "click_time", "adgroup_id", "adgroup", "is_fb", "is_mobile_data_terms_signed", "http_referrer",
    ];

    private readonly ZuvLogger _logger;

    public AttributionDataBridge(IAttributionService attribution, ZuvLogger logger)
    {
        _logger = logger;
        logger.LogInfo("AttributionDataBridge: setting the delegate");
        // Comes after _logger is set, because the callbacks use it and may run as soon as the
        // service knows this object.
        attribution.SetDelegate(this);
    }

    /// <summary>Carries a copy of its own, never <see cref="AfAnswer"/>.</summary>
    public event Action<AnalyticsProperties>? OnConversionDataSuccessEvent;

    public event Action<AnalyticsProperties>? OnAppOpenAttributionEvent;

    public AnalyticsProperties? AfAnswer { get; private set; }

    public string? AfStatus { get; private set; }

    public string? AfMessage { get; private set; }

    public string? AfInstallTime { get; private set; }

    public string? AfIsFirstLaunch { get; private set; }

    public void onConversionDataSuccess(IReadOnlyDictionary<string, object?>? conversionInfo)
    {
        _logger.LogInfo("AttributionDataBridge: conversion data {0}", ToJson(conversionInfo));
        // Stored before the event is raised, since UserPropertiesSender reads AfAnswer, not the
        // argument, in its handler.
        AfAnswer = Convert(conversionInfo);
        OnConversionDataSuccessEvent?.Invoke(Convert(conversionInfo));
    }

    /// <summary>
    /// Leaves AfAnswer alone, but Convert still updates the Af texts from this answer.
    /// </summary>
    public void onAppOpenAttribution(IReadOnlyDictionary<string, object?>? attributionData)
    {
        _logger.LogInfo("AttributionDataBridge: app-open attribution {0}", ToJson(attributionData));
        OnAppOpenAttributionEvent?.Invoke(Convert(attributionData));
    }

    /// <summary>
    /// The answer as the serializer would write it. Answers hold texts, flags and numbers, and those are written by hand: the
    /// serializer's first dictionary of objects costs a frame some 20 ms while it learns their types.
    /// </summary>
    private static string ToJson(IReadOnlyDictionary<string, object?>? answer)
    {
        if (answer == null)
            return "null";
        var buffer = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the buffer is read, as disposing it flushes what it
        // still holds.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in answer)
            {
                writer.WritePropertyName(key);
                Write(writer, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // Values that TryWritePlain declines go to the serializer by their runtime type. It has to
        // accept null, because GetType would fail on it.
        if (!JsonValues.TryWritePlain(writer, value))
            JsonSerializer.Serialize(writer, value, value!.GetType(), Indented);
    }

    /// <summary>
    /// A null answer gives empty properties rather than null, and leaves the Af texts as they were.
    /// </summary>
    private AnalyticsProperties Convert(IReadOnlyDictionary<string, object?>? answer)
    {
        var properties = AnalyticsSdkClient.CreateEmptyProperties();
        if (answer == null)
            return properties;
        // A field is copied if its key is present, even when its value is null. "campaign" becomes
        // "af_campaign", while "af_status" already has the prefix and keeps its name.
        foreach (var field in Fields.Where(answer.ContainsKey))
            properties[field.StartsWith(Prefix, StringComparison.Ordinal) ? field : Prefix + field] = answer[field];

        // A field that is missing or null keeps the text of an earlier answer.
        AfMessage = Text("af_message") ?? AfMessage;
        AfStatus = Text("af_status") ?? AfStatus;
        AfInstallTime = Text("install_time") ?? AfInstallTime;
        AfIsFirstLaunch = Text("is_first_launch") ?? AfIsFirstLaunch;
        return properties.With(("af_raw_answer", ToJson(answer)));

        string? Text(string field) => answer.GetValueOrDefault(field)?.ToString();
    }
}
