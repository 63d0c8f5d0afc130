/*
 * Runs the cloud check: login, then load, then a decision in LoaderOnResultEvent between the local
 * file and the cloud's copy, by level or by asking the player. The outcome is stored in the shared
 * model by CompleteInit, which raises InitCompleteEvent. Later uploads go through
 * SaveCurrentSessionToCloud, which needs a successful check first. Uploads read the save file, so
 * a change must be written there before SaveCloud is called.
 */
using System.Text.Json;
using TumbleNook.Game.Analytics;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.App.Saving.Repair;
using TumbleNook.Game.Foundation.Logging;
using TumbleNook.Platform.Cloud;
using TumbleNook.Platform.Login;

namespace TumbleNook.Game.App.Cloud;

/// <summary>Decides between the local save and the cloud's copy, then keeps the copy up to date.</summary>
public sealed class CloudSaveController
{
    private const int CommonTimeoutSeconds = 6;
    private const string ReplaceFailed = "The local save cannot be replaced";

    private readonly CloudSaveModel _model;
    private readonly ICloudSaveUi _ui;
    private readonly AnalyticsSdkClient _analytics;
    private readonly Stage _stage;
    private readonly ZuvLogger _logger;
    private readonly CloudSaveFbHelper _fbHelper;
    private readonly CloudSaveLoader _loader;
    private readonly CloudSaveSaver _saver;
    private readonly CloudSaveRemover _remover;
    private readonly SaveRepair _repair;
    /// <summary>
    /// Waiting for the next upload result, which empties the queue whether it succeeded or failed.
    /// </summary>
    private readonly Queue<Action<CloudSaveOperationResult>> _saveCallbacks = [];
    private Tween? _timeout;
    private bool _needSaveFlag;

    public CloudSaveController(
        CloudSaveModel model,
        ICloudStore store,
        ISocialLogin login,
        ICloudSaveUi ui,
        AnalyticsSdkClient analytics,
        SaveRepair repair,
        Stage stage,
        ZuvLogger logger)
    {
        (_model, _ui, _analytics, _stage, _logger, _repair) = (model, ui, analytics, stage, logger, repair);
        _fbHelper = new CloudSaveFbHelper(login, model, logger);
        _loader = new CloudSaveLoader(store, model, logger);
        _saver = new CloudSaveSaver(store, model, logger);
        _remover = new CloudSaveRemover(store, model, logger);
        _loader.ResultEvent += LoaderOnResultEvent;
        _saver.ResultEvent += SaverOnResultEvent;
    }

    public event Action? InitCompleteEvent;

    public event Action<SaveModel>? LocalSaveReplacedEvent;

    /// <summary>The check at start-up. An answer that comes after the time-out is still decided upon.</summary>
    public void Init()
    {
        // The timer starts before the check, because a login that fails at once ends in
        // CompleteInit, which must find the timer to stop it.
        _timeout = _stage.After(CommonTimeoutSeconds, () =>
        {
            _logger.LogInfo("CloudSaveController: Common timeout complete");
            FailInit("Common timeout complete");
        });
        Check();
    }

    /// <summary>
    /// Can also be called without Init, and then has no time-out. Once the model is initialized,
    /// taking the cloud's copy leads to the reboot screen.
    /// </summary>
    public void Check() => _fbHelper.CheckLogin(login =>
    {
        if (login.Success)
            _loader.Load();
        else
            FailInit(login.Message);
    });

    public void SaveCurrentSessionToCloud(string reason)
    {
        const string Line = "CloudSaveController @SaveCurrentSessionToCloud: {0}";
        if (!_model.IsInitialized)
        {
            _logger.LogInfo(Line, "try save current progress but model is not initialized");
        }
        else if (_model.CloudSaveResult is not { Success: true })
        {
            // After a failed check the cloud may hold a copy that was never weighed against the
            // local one, so nothing is uploaded over it.
            _logger.LogInfo(Line, "try save current progress but model initialization was not successful");
        }
        else if (!_model.SaveFile.IsSealed)
        {
            _logger.LogInfo(Line, $"save current progress to cloud with reason: {reason}");
            SendEvent("save current progress to cloud", ("reason", reason));
            SaveCloud();
        }
    }

    public void Clear() => _remover.Remove();

    private void LoaderOnResultEvent(CloudSaveOperationResult result)
    {
        if (!result.Success)
        {
            FailInit(result.Message);
            return;
        }

        // Stopped before any decision, since the player may look at the chooser for longer than
        // the time-out allows.
        _timeout?.Kill();
        if (!TryReadLocal(out var local))
            return;
        // Two saves are compared, a lone local one is uploaded, a lone cloud one is taken, and
        // with neither the check just succeeds.
        if (local != null && result.SaveModel is { } cloud)
        {
            if (local.CloudInfoSave.ConflictsResolved)
                ResolveByLevel(result, local, cloud);
            else
                AskPlayer(result, local, cloud);
        }
        else if (local != null)
        {
            LogDecision("cloud save is null - save current save to cloud");
            // Written before the upload, which sends the file and so carries the resolved flag to
            // the cloud.
            KeepLocal(local);
            SaveCloud();
            SuccessInit(result);
            SendEvent("save current progress to cloud", ("reason", "fb_connected"));
        }
        else if (result.SaveModel is { } onlyCopy)
        {
            LogDecision("currentLocalSaveModel is invalid - overwrite with remote");
            TakeCloud(result, onlyCopy, "the local save cannot be read, and the cloud's copy takes its place");
        }
        else
        {
            SuccessInit(result);
        }
    }

    private void ResolveByLevel(CloudSaveOperationResult result, SaveModel local, SaveModel cloud)
    {
        // A strict comparison, so a tie keeps the local save: 12 against 15 takes the cloud's, 15
        // against 15 does not.
        var cloudWins = LevelOf(local) < LevelOf(cloud);
        LogDecision($"Auto conflict resolution, latest is {(cloudWins ? "cloud" : "local")} save");
        if (cloudWins)
        {
            var level = LevelOf(cloud);
            TakeCloud(result, cloud, $"the cloud's copy is further on, at level {level}, and takes its place");
        }
        else
        {
            KeepLocal(local);
            SuccessInit(result);
            SaveCloud();
        }

        SendResolution("conflict auto resolved", local, cloud, cloudWins);
    }

    private void AskPlayer(CloudSaveOperationResult result, SaveModel local, SaveModel cloud)
    {
        LogDecision("Manual conflict resolution, show UI");
        SendEvent("show conflict resolution ui", Levels(local, cloud));

        // The player weighs them as the game would play them. The file gets the copy as it came, which loading then mends,
        // keeps and reports.
        var (localShown, cloudShown) = (Repaired(local), Repaired(cloud));
        // The check stays incomplete until the player answers.
        _ui.ShowChooser(localShown, cloudShown, chosen =>
        {
            // The chooser returns one of the repaired twins. It serves only to tell the side, and
            // the unrepaired original is what gets passed on.
            var isCloud = chosen == cloudShown;
            if (isCloud)
                OnCloudChosen(result, cloud);
            else
                OnLocalChosen(result, local);
            SendResolution("conflict manual resolved", local, cloud, isCloud);
        });
    }

    private void OnCloudChosen(CloudSaveOperationResult result, SaveModel cloud)
    {
        // The model is already initialized here if the time-out or an earlier check completed
        // first; the game is then running on the old save.
        var next = _model.IsInitialized ? ", show REBOOT UI" : "";
        LogDecision($"Manual conflict resolution completed: user choose cloud save{next}");
        _ui.RemoveChooser();
        TakeCloud(result, cloud, "the player chose the cloud's copy, which takes its place");
    }

    private void OnLocalChosen(CloudSaveOperationResult result, SaveModel shown)
    {
        LogDecision("Manual conflict resolution: user choose local save");

        // The game may have gone on saving behind the chooser.
        KeepLocal(TryReadLocal(out var latest) && latest != null ? latest : shown);
        // The chooser stays up until the upload has answered. A failed upload skips the success
        // report but still completes the check, so that the player is not held up by it.
        SaveCloud(upload =>
        {
            if (upload.Success)
            {
                LogDecision("Manual conflict resolution completed: data is successfully saved in cloud");
                SendEvent("manual resolution local saved successfully");
            }

            _ui.RemoveChooser();
            SuccessInit(result);
        });
    }

    /// <summary>
    /// The flag makes later checks of this file decide by level instead of asking the player again.
    /// </summary>
    private void KeepLocal(SaveModel local)
    {
        local.CloudInfoSave.ConflictsResolved = true;
        WriteLocal(local);
    }

    /// <summary>
    /// The local file is kept beside the new one first: the rule picks by level alone, and the game it replaces may be another
    /// player's. A game that is already running holds the old state, which must reach neither the file nor the cloud again.
    /// If the file cannot take the copy now, the local game goes on as if the cloud had none, and nothing is told.
    /// </summary>
    private void TakeCloud(CloudSaveOperationResult result, SaveModel cloud, string why)
    {
        if (!_model.SaveFile.Replace(BytesOf(cloud), why))
        {
            // Storing a failure also keeps SaveCurrentSessionToCloud from uploading the local game
            // over the cloud's copy.
            FailInit(ReplaceFailed);
            return;
        }

        LocalSaveReplacedEvent?.Invoke(cloud);

        if (_model.IsInitialized)
        {
            // Sealing comes after the replacement is on disk and its listeners have run. From then
            // on SaveCurrentSessionToCloud and the repeat upload both stop at IsSealed.
            _model.SaveFile.Seal();
            SendEvent("reboot ui shown");
            // Passes the name of the latest file kept because of a replacement, or null if there
            // is none.
            _ui.ShowReboot(_model.SaveFile.Kept.LastOrDefault(kept => kept.Loss == SaveLoss.Replaced)?.FileName);
        }

        SuccessInit(result);
    }

    private void WriteLocal(SaveModel document)
    {
        // Listeners hear of the document only when the file has taken it, so they do not follow a
        // state that is not on disk.
        if (_model.SaveFile.WriteBytes(BytesOf(document)))
            LocalSaveReplacedEvent?.Invoke(document);
    }

    /// <summary>
    /// A damaged save is written from the bytes it came in, with just the resolved flag updated,
    /// because serializing the model would drop the parts that could not be read. Without such
    /// bytes, or if they cannot be updated, the model is serialized.
    /// </summary>
    private byte[] BytesOf(SaveModel document)
    {
        var content = _model.Unreadable.TryGetValue(document, out var asItCame)
            ? SaveJson.WithConflictsResolved(asItCame, document.CloudInfoSave.ConflictsResolved)
            : null;
        return content ?? SaveJson.Write(document);
    }

    /// <summary>
    /// A file that is not a save counts as none. One that cannot be opened may be a good one, and fails the check.
    /// </summary>
    private bool TryReadLocal(out SaveModel? local)
    {
        local = null;
        try
        {
            // A missing or empty save returns true with a null local, which lets the cloud's copy
            // take its place.
            if (_model.SaveFile.ReadBytes() is not { Length: > 0 } bytes)
                return true;

            local = SaveJson.Read(bytes, out var unreadable);

            // The check may write over the file before the save manager reads it.
            if (unreadable is [_, ..])
            {
                _model.SaveFile.KeepDamaged(string.Join("; ", unreadable));
                // Remembered for BytesOf, which looks the original bytes up by this document.
                _model.Unreadable.AddOrUpdate(local, bytes);
            }
        }
        catch (JsonException problem)
        {
            // Reading threw before local was assigned, so it is still null and the result is true.
            _logger.LogInfo("CloudSaveController: @LoaderOnResultEvent parse local save file error: {0}", problem.Message);
        }
        catch (Exception problem) when (problem.IsFileFailure())
        {
            // The check is completed here, so LoaderOnResultEvent simply returns on false.
            FailInit(problem.Message);
            return false;
        }

        return true;
    }

    /// <summary>One upload is in flight at most; any number of requests meanwhile make one more.</summary>
    private void SaveCloud(Action<CloudSaveOperationResult>? callback = null)
    {
        if (callback != null)
            _saveCallbacks.Enqueue(callback);
        if (!_saver.IsSavingNow)
        {
            _saver.Save();
            return;
        }

        // One flag is enough for many requests: the repeat upload reads the file when it starts,
        // and so includes all that was written up to then.
        _needSaveFlag = true;
        _logger.LogInfo("CloudSaveController @SaveCloud: already in save progress, wait");
    }

    private void SaverOnResultEvent(CloudSaveOperationResult result)
    {
        while (_saveCallbacks.TryDequeue(out var callback))
            callback(result);
        if (!_needSaveFlag || _model.SaveFile.IsSealed)
            return;
        // Cleared before the repeat, because an unreadable file makes Save report back within the
        // call, and a flag still set would start the upload again and again.
        _needSaveFlag = false;
        _logger.LogInfo("CloudSaveController @SaverOnResultEvent: needSaveFlag is true - save again!");
        SaveCloud();
    }

    private void SuccessInit(CloudSaveOperationResult result)
    {
        _logger.LogInfo("CloudSaveController: @SuccessInit");
        CompleteInit(result);
    }

    /// <summary>
    /// Replaces the result of an earlier successful check too, which stops session uploads until a
    /// later check succeeds.
    /// </summary>
    private void FailInit(string message)
    {
        CompleteInit(CloudSaveOperationResult.Failure(message));
        SendEvent("init failed", ("message", message));
    }

    private void CompleteInit(CloudSaveOperationResult result)
    {
        _model.CloudSaveResult = result;
        _timeout?.Kill();
        // Handlers can read the result already, but at the first completion IsInitialized is still
        // false, so a session upload requested from a handler is skipped.
        InitCompleteEvent?.Invoke();
        _model.IsInitialized = true;
    }

    private (string, object?)[] Levels(SaveModel local, SaveModel cloud) =>
        [("local_save_level", LevelOf(local)), ("cloud_save_level", LevelOf(cloud))];

    /// <summary>The level that the game would play from that copy: a value that repair brings down cannot win.</summary>
    private int LevelOf(SaveModel copy) => Repaired(copy).Levels.CurrentLevel;

    /// <summary>A repaired twin of the copy, which itself stays as it came.</summary>
    private SaveModel Repaired(SaveModel copy)
    {
        // The round trip through JSON makes a separate object tree, so mending cannot touch
        // anything the original holds.
        var twin = SaveJson.Read(SaveJson.Write(copy));
        _repair.Mend(twin);
        return twin;
    }

    private void LogDecision(string text) => _logger.LogInfo("CloudSaveController @LoaderOnResultEvent: {0}", text);

    private void SendResolution(string name, SaveModel local, SaveModel cloud, bool cloudWon) =>
        SendEvent(name, [.. Levels(local, cloud), ("resolution_result", cloudWon ? "cloud" : "local")]);

    private void SendEvent(string name, params (string Key, object? Value)[] properties) =>
        _analytics.SendEvent($"[cloud_save] {name}", AnalyticsSdkClient.CreateEmptyProperties().With(properties));
}
