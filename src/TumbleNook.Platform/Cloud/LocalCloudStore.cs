/*
 * Plays the cloud server on the local disk. Post parses the body by operation, reads, writes or
 * deletes the user's record at once, and then posts the answer to the stage, so that the callback
 * never runs inside the call. CopyOf leads each operation to the same file for the same user id. A
 * failed disk access becomes an error answer, while a malformed body or an unknown operation
 * throws out of Post.
 */
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using WebResponse = TumbleNook.Engine.Web.WebResponse;

namespace TumbleNook.Platform.Cloud;

/// <summary>Answers the server's three operations from a folder, one file to a user. It keeps no token.</summary>
public sealed class LocalCloudStore(Stage stage) : ICloudStore
{
    private const string Folder = "Cloud";

    /// <summary>A copy is the save in Base64, a third longer, and a few hundred bytes around it: the largest save fits.</summary>
    private const long LargestCopyBytes = 96L << 20;

    public string BaseAddress => $"{Folder}/";

    public void Post(string operation, string json, TimeSpan timeout, Action<WebResponse> onAnswer)
    {
        var answer = operation switch
        {
            CloudWire.Request => Request(CloudWire.Read<CloudSaveVoLoadRequest>(json).User),
            CloudWire.Replace => Replace(CloudWire.Read<CloudSaveVoReplaceRequest>(json)),
            CloudWire.Truncate =>
                CopyOf(CloudWire.Read<CloudSaveVoRemoveRequest>(json).User).Delete() ? Ok(new object()) : Fault(),
            _ => throw new ArgumentException($"There is no operation \"{operation}\".", nameof(operation)),
        };
        stage.Post(() => onAnswer(answer));
    }

    private static WebResponse Ok<T>(T body) => new((int)HttpStatusCode.OK, Encoding.UTF8.GetBytes(CloudWire.Write(body)), null);

    private static WebResponse Fault() => new((int)HttpStatusCode.InternalServerError, [], "The local store cannot be used");

    private WebResponse Request(CloudSaveVoUserData user)
    {
        var copy = CopyOf(user);
        if (copy.Read() is { } stored)
            return Ok(new CloudSaveVoLoadResponse([stored]));
        // Read gives null for a missing file and for an unreadable one alike. Exists tells them
        // apart, so a damaged copy is answered as a fault and not as an empty cloud.
        return copy.Exists ? Fault() : Ok(new CloudSaveVoLoadResponse([]));
    }

    private WebResponse Replace(CloudSaveVoReplaceRequest request)
    {
        // The caller sends the revision it knows and gets back the next: 4 comes in, 5 is stored
        // and answered.
        var data = request.Data with { Revision = request.Data.Revision + 1 };
        var now = stage.Host.Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        var stored = new CloudSaveVoResponseItemData(
            data.Revision, data.VersionCode, data.Checksum, data.Blob, now, request.Device);
        return CopyOf(request.User).Write(stored) ? Ok(request with { Data = data }) : Fault();
    }

    // Hashed, so that no id can name a path.
    private LocalRecord<CloudSaveVoResponseItemData> CopyOf(CloudSaveVoUserData user)
    {
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(user.Id)));
        return new(stage.Host, Path.Combine(Folder, $"{name}.json"), LargestCopyBytes);
    }
}
