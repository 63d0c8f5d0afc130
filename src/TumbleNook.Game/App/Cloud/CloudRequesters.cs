/*
 * Loads, replaces or removes the player's cloud copy. Each class posts its request through the
 * base class, which interprets the answer, asks ReadCopy for the save in it and raises ResultEvent
 * from Finish. Success with a null SaveModel means that there is no copy.
 */
using System.Text.Json;
using TumbleNook.Engine.Web;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Cloud;

namespace TumbleNook.Game.App.Cloud;

public sealed class CloudSaveLoader(ICloudStore store, CloudSaveModel model, ZuvLogger logger)
    : BaseWebRequester(CloudWire.Request, store, model, logger)
{
    private const int NotFound = 404;

    public void Load() => Post(new CloudSaveVoLoadRequest(Model.User));

    /// <summary>
    /// A 404 is a successful answer without a save, which lets the controller upload the local one.
    /// Other errors stay failures.
    /// </summary>
    protected override CloudSaveOperationResult Interpret(WebResponse answer) =>
        answer.Status == NotFound ? new CloudSaveOperationResult(Success: true) : base.Interpret(answer);

    // An answer without the list must not pass for "no copy", or the real copy would be overwritten.
    protected override SaveModel? ReadCopy(string answer) => CloudWire.Read<CloudSaveVoLoadResponse>(answer).Data switch
    {
        null => throw new JsonException("The answer has no list of copies."),
        [] => null,
        [var first, ..] => Decode(first?.Revision, first?.Blob),
    };
}

public sealed class CloudSaveSaver(ICloudStore store, CloudSaveModel model, ZuvLogger logger)
    : BaseWebRequester(CloudWire.Replace, store, model, logger)
{
    public bool IsSavingNow { get; private set; }

    /// <summary>Uploads the file as it is on disk, not the state in memory.</summary>
    public void Save()
    {
        try
        {
            Post(Model.CreateReplaceRequest(Model.SaveFile.ReadBytes()));
            IsSavingNow = true;
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            // A file that cannot be read is reported through the same event as a failed upload,
            // before Save returns.
            Finish(CloudSaveOperationResult.Failure(problem.Message));
        }
    }

    protected override void Finish(CloudSaveOperationResult result)
    {
        // Cleared before the event is raised, because a listener may start the next upload from
        // its handler and checks this flag first.
        IsSavingNow = false;
        base.Finish(result);
    }

    protected override SaveModel ReadCopy(string answer)
    {
        // The answer is read in the shape of the request, and Decode takes the new revision from
        // it into the model.
        var stored = CloudWire.Read<CloudSaveVoReplaceRequest>(answer).Data;
        return Decode(stored?.Revision, stored?.Blob);
    }
}

public sealed class CloudSaveRemover(ICloudStore store, CloudSaveModel model, ZuvLogger logger)
    : BaseWebRequester(CloudWire.Truncate, store, model, logger)
{
    public void Remove() => Post(new CloudSaveVoRemoveRequest(Model.User));

    protected override SaveModel? ReadCopy(string answer) => null;
}
