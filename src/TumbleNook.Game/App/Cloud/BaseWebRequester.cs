using System.Text.Json;
using System.Text.RegularExpressions;
using TumbleNook.Engine.Web;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Cloud;

namespace TumbleNook.Game.App.Cloud;

/// <summary>
/// One operation of the cloud store. Servers echo requests, so every text that leaves here is cleared of the token.
/// </summary>
public abstract partial class BaseWebRequester(string operation, ICloudStore store, CloudSaveModel model, ZuvLogger logger)
{
    private const int RequestTimeoutSeconds = 5;
    private const string Hidden = "***";

    /// <summary>How much of a failed answer the log and analytics are told: enough for a message, not for a save.</summary>
    private const int LongestQuotedAnswer = 200;

    public event Action<CloudSaveOperationResult>? ResultEvent;

    public string ApiUrl => store.BaseAddress + operation;

    protected CloudSaveModel Model => model;

    protected void Post<TBody>(TBody body)
    {
        logger.LogInfo("CloudSave base web requester, POST: {0}", ApiUrl);
        store.Post(operation, CloudWire.Write(body), TimeSpan.FromSeconds(RequestTimeoutSeconds), answer =>
        {
            // An answer holds a whole save, and so the player's name: only its size is told.
            const string Line = "CloudSave base web requester, answer to {0}: status {1}, {2} characters";
            logger.LogInfo(Line, operation, answer.Status, answer.Text.Length);
            Finish(Interpret(answer));
        });
    }

    protected virtual void Finish(CloudSaveOperationResult result) => ResultEvent?.Invoke(result);

    protected virtual CloudSaveOperationResult Interpret(WebResponse answer)
    {
        if (answer.Error != null)
            return Fail("Network Error: ", "Network Error: ", $"{answer.Error} - {Quoted(answer.Text)}");
        try
        {
            return new CloudSaveOperationResult(Success: true, SaveModel: ReadCopy(answer.Text));
        }
        catch (Exception problem) when (problem is JsonException or FormatException)
        {
            return Fail("@OnLastSaveLoaded: failed parse blob: ", "Parse blob error: ", problem.Message);
        }
    }

    /// <summary>The save in a successful answer, if there is one.</summary>
    protected abstract SaveModel? ReadCopy(string answer);

    protected SaveModel Decode(int? revision, string? blob)
    {
        if (revision == null || blob == null)
            throw new JsonException("The answer has no data.");
        model.Revision = revision.Value;
        var bytes = Convert.FromBase64String(blob);
        var copy = SaveJson.Read(bytes, out var unreadable);

        // The copy may become the local file, where what it lost would leave no trace.
        if (unreadable is [_, ..])
        {
            logger.LogError("CloudSave: the cloud copy is damaged: {0}", string.Join("; ", unreadable));
            model.Unreadable.AddOrUpdate(copy, bytes);
        }

        const string Line = "CloudSave: the cloud copy, revision {0}, is at level {1}, in {2} bytes";
        logger.LogInfo(Line, revision.Value, copy.Levels.CurrentLevel, bytes.Length);
        return copy;
    }

    [GeneratedRegex("""(?<="access_token"\s*:\s*")(\\.|[^"\\])*""")]
    private static partial Regex TokenValue();

    private CloudSaveOperationResult Fail(string logPrefix, string messagePrefix, string detail)
    {
        detail = WithoutToken(detail);
        logger.LogInfo("CloudSaveController: {0}{1}", logPrefix, detail);
        return CloudSaveOperationResult.Failure(messagePrefix + detail);
    }

    private static string Quoted(string text) =>
        text.Length <= LongestQuotedAnswer ? text : $"{text[..LongestQuotedAnswer]}… ({text.Length} characters)";

    private string WithoutToken(string text)
    {
        text = TokenValue().Replace(text, Hidden);
        return model.AccessTokenString is { Length: > 0 } token ? text.Replace(token, Hidden) : text;
    }
}
