using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TumbleNook.Platform.Cloud;

/// <summary>The cloud store's protocol: compact JSON of the records below, keys in snake case and in declaration order.</summary>
public static class CloudWire
{
    public const string Request = "request";
    public const string Replace = "replace";
    public const string Truncate = "truncate";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T body) => JsonSerializer.Serialize(body, Options);

    /// <summary>A member that the text leaves out is null, whatever its type says.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The body is null.");
}

public sealed record CloudSaveVoUserData(string Provider, string Id, CloudSaveVoUserParametersData Params);

public sealed record CloudSaveVoUserParametersData(string AccessToken)
{
    public override string ToString() => "(secret)";
}

public sealed record CloudSaveVoDeviceData(string Id, string Name);

/// <param name="Checksum">The SHA-256 of the save's bytes in lowercase hexadecimal. It is carried, never compared.</param>
/// <param name="Blob">The same bytes in Base64.</param>
public sealed record CloudSaveVoBlobData(int Revision, int VersionCode, string Checksum, string Blob);

public sealed record CloudSaveVoResponseItemData(
    int Revision,
    int VersionCode,
    string Checksum,
    string Blob,
    string CreatedAt,
    [property: JsonPropertyName("deviceData")] CloudSaveVoDeviceData DeviceData);

public sealed record CloudSaveVoLoadRequest(CloudSaveVoUserData User);

/// <param name="Data">Empty when no copy is stored.</param>
public sealed record CloudSaveVoLoadResponse(IReadOnlyList<CloudSaveVoResponseItemData> Data);

/// <summary>Also the shape of its own answer, which holds the new revision.</summary>
public sealed record CloudSaveVoReplaceRequest(CloudSaveVoUserData User, CloudSaveVoDeviceData Device, CloudSaveVoBlobData Data);

public sealed record CloudSaveVoRemoveRequest(CloudSaveVoUserData User);
