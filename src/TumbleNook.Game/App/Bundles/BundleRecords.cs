using System.Text.Json.Serialization;

namespace TumbleNook.Game.App.Bundles;

/// <summary>The content of bundles.json. An entry without a file stands for content that is built in.</summary>
public sealed record DownloadedBundlesList(int GameVersion, IReadOnlyList<DownloadedBundleInfo> Bundles);

/// <param name="Version">The bundle's revision.</param>
public sealed record DownloadedBundleInfo(string Name, int Version);

/// <summary>The content server's answer.</summary>
/// <param name="Update">This build is too old.</param>
/// <param name="Url">What the name of a bundle's file is appended to.</param>
public sealed record BundleVersionsResponse(
    [property: JsonPropertyName("update")] bool Update,
    [property: JsonPropertyName("url")] string? Url,
    [property: JsonPropertyName("bundles")] IReadOnlyList<ApiBundleInfo?>? Bundles,
    [property: JsonPropertyName("target_version")] int TargetVersion);

/// <param name="Checksum">Carried, never compared.</param>
public sealed record ApiBundleInfo(
    [property: JsonPropertyName("name")] string? Name,
    [property: JsonPropertyName("revision")] int Revision,
    [property: JsonPropertyName("checksum")] string? Checksum);
