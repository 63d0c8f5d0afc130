using System.Text.Json;

namespace TumbleNook.Platform.Analytics;

/// <summary>
/// The plain values that reports carry, written as the serializer writes them, without its study of their types.
/// </summary>
public static class JsonValues
{
    /// <returns>False, and nothing written, for a value that is not nothing, a text, a flag or a finite number.</returns>
    public static bool TryWritePlain(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                return true;
            case string text:
                json.WriteStringValue(text);
                return true;
            case bool flag:
                json.WriteBooleanValue(flag);
                return true;
            case int number:
                json.WriteNumberValue(number);
                return true;
            case long number:
                json.WriteNumberValue(number);
                return true;
            case float number when float.IsFinite(number):
                json.WriteNumberValue(number);
                return true;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                return true;
            default:
                return false;
        }
    }
}
