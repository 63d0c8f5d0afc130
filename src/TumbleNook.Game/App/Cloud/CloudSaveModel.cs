using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using TumbleNook.Game.App.Saving;
using TumbleNook.Platform.Cloud;

namespace TumbleNook.Game.App.Cloud;

/// <param name="Message">Why it failed. It never holds the access token.</param>
/// <param name="SaveModel">The cloud's copy, if it has one.</param>
public sealed record CloudSaveOperationResult(bool Success, string Message = "", SaveModel? SaveModel = null)
{
    public static CloudSaveOperationResult Failure(string message) => new(Success: false, message);
}

/// <summary>What this run knows of the player's cloud copy, and the request bodies that follow from it.</summary>
public sealed class CloudSaveModel(SaveFile saveFile, BuildConfig buildConfig, IDevice device)
{
    private const string Provider = "fb";
    private const string DeviceId = "default";

    public SaveFile SaveFile => saveFile;

    public string FbUserId { get; set; } = "";

    public string AccessTokenString { get; set; } = "";

    /// <summary>The outcome of the last check.</summary>
    public CloudSaveOperationResult? CloudSaveResult { get; set; }

    /// <summary>The server's revision as last seen.</summary>
    public int Revision { get; set; }

    /// <summary>
    /// The bytes of the copies read in this check that hold values which could not be read. Written as they came, they let
    /// loading give those values a new game's, where the copy as read holds bare defaults, such as no lives.
    /// </summary>
    public ConditionalWeakTable<SaveModel, byte[]> Unreadable { get; } = [];

    /// <summary>A check has finished, well or badly, so the game has gone on with the local save.</summary>
    public bool IsInitialized { get; set; }

    public CloudSaveVoUserData User => new(Provider, FbUserId, new(AccessTokenString));

    public CloudSaveVoReplaceRequest CreateReplaceRequest(byte[] save) => new(
        User,
        new(DeviceId, device.Model),
        new(Revision, buildConfig.IntVersionCode, Convert.ToHexStringLower(SHA256.HashData(save)), Convert.ToBase64String(save)));
}
