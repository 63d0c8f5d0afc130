namespace TumbleNook.Platform.Analytics;

/// <summary>
/// Keys stay where they were first written. A value is a text, null, an int, long, float, double or bool, a list of texts, or an
/// enumeration value, which travels as its name.
/// </summary>
public sealed class AnalyticsProperties : OrderedDictionary<string, object?>
{
    public AnalyticsProperties With(params ReadOnlySpan<(string Key, object? Value)> pairs)
    {
        foreach (var (key, value) in pairs)
            this[key] = value;
        return this;
    }
}
