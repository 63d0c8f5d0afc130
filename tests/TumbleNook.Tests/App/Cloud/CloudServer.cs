using System.Text.Json.Nodes;
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Tests.App.Cloud;

/// <summary>
/// A cloud store for one player. It spells the protocol out by itself, so a change to the game's records shows.
/// </summary>
public sealed class CloudServer : IDisposable
{
    private JsonNode? _stored;

    public CloudServer() => Http = new LoopbackServer(Answer);

    public LoopbackServer Http { get; }

    public BuildConfig Build => new() { CloudSaveApiString = Http.Address + "saves/", IntVersionCode = 57 };

    public int Uploads => Http.Calls.Count(call => call.Path == "saves/replace");

    /// <summary>The stored copy as it travels, in Base64.</summary>
    public string? Blob => (string?)_stored?["blob"];

    public SaveModel? Copy => _stored == null ? null : SaveJson.Read(Convert.FromBase64String((string)_stored["blob"]!));

    public Reply Answer(WebCall call)
    {
        var body = JsonNode.Parse(call.Body)!;
        switch (call.Path)
        {
            case "saves/request":
                return _stored == null ? new Reply("", Status: 404) : new Reply($$"""{"data":[{{_stored.ToJsonString()}}]}""");
            case "saves/replace":
                _stored = body["data"]!;
                _stored["revision"] = (int)_stored["revision"]! + 1;
                return new Reply(body.ToJsonString());
            default:
                _stored = null;
                return new Reply("{}");
        }
    }

    public void Dispose() => Http.Dispose();
}
