using System.Text.Json;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// The save on disk. Reading and writing the document never throw, and never destroy what the file held. A document may be
/// written soon instead of now, on the writer's thread, whose outcome the stage brings to the game's; reading the file while
/// saves land, or writing it now, first waits for what was to be written soon. A document that could not be written is
/// tried again on the run's clock (<see cref="RetrySchedule"/>) until it or a newer one lands, once more as the game closes,
/// and once more when the file is let go; after that, nothing is written, tried or told, whatever the stage does.
/// </summary>
public sealed class SaveFile : IDisposable
{
    private readonly string _path;
    private readonly Stage _stage;
    private readonly ZuvLogger _logger;
    private readonly Disk _disk;
    private readonly SaveWriter _writer;
    private readonly SaveOutcome _outcome = new();
    private readonly KeptCopies _copies;
    private readonly RetrySchedule _retries;
    private bool _isGathering;
    private Action? _gatheredSave;
    private bool _isDisposed;
    private bool _isLetGo;

    public SaveFile(string path, Stage stage, ZuvLogger logger, Disk? disk = null)
    {
        (_path, _stage, _logger, _disk) = (path, stage, logger, disk ?? Disk.Local);
        _copies = new KeptCopies(path, logger);
        _retries = new RetrySchedule(stage, TryAgain);
        Action tellOutcome = TellOutcome;
        _writer = new SaveWriter(content =>
        {
            WriteOver(content);
            stage.Post(tellOutcome);
        });

        // A payout that waits for its save is told, and its receipt consumed, only while the game is whole.
        stage.Quitting += TryAgainNow;

        // A run that ended in the middle of a write left it; nothing would ever read it. A folder there is the player's.
        if (Files.RemoveLeftovers(path))
            _logger.LogInfo("SaveFile: removed the temporary file of an unfinished write");
        _outcome.Left(FileIdentity.Of(path));
    }

    /// <summary>Why the newest document is not on the disk; none while saving works.</summary>
    public FileFailure? Trouble { get; private set; }

    /// <summary>
    /// What stands in the way of the copy that must come before any write, by its name in the folder, while that is the
    /// trouble; see <see cref="FileFailure.InTheWay"/>.
    /// </summary>
    public string? InTheWay { get; private set; }

    /// <summary>Raised on the game's thread when saving stops working, stops for another reason, and works again.</summary>
    public event Action? TroubleChanged;

    /// <summary>Something is at the file's path, whether or not it can be read as a save.</summary>
    public bool Exists
    {
        get
        {
            Finish();
            return IsAtPath;
        }
    }

    /// <summary>How many times this run has written the file, counting the documents still to be written soon.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The file holds something that this run must not overwrite.</summary>
    public bool IsSealed { get; private set; }

    public void Seal() => IsSealed = true;

    /// <summary>
    /// The copies of the file that this run has set aside, oldest first, but for those of a save that another program put in
    /// place, which the log alone names: the file then holds what the player saw, and nothing of theirs is lost.
    /// </summary>
    public IReadOnlyList<KeptSave> Kept => _copies.Kept;

    /// <summary>
    /// The file as it is; empty when there is none. Throws if the machine refuses, or it is not a save file. While saves land it
    /// first waits for what was to be written soon. While they fail it reads what the disk holds: waiting would write on the
    /// caller's thread what the writer's has not begun, which the disk refuses, and the schedule tries it again anyway.
    /// </summary>
    public byte[] ReadBytes()
    {
        RunGatheredSave();
        if (Trouble == null)
            Finish();
        return IsAtPath ? SaveFileReader.Read(_path) : [];
    }

    /// <summary>
    /// Turns the many saves that one change asks for into one, made before this returns or sooner if the file's bytes are read.
    /// </summary>
    public void Gather(Action change)
    {
        _isGathering = true;
        try
        {
            change();
        }
        finally
        {
            _isGathering = false;
            RunGatheredSave();
        }
    }

    /// <summary>Runs the routine that writes this file: at once, except within <see cref="Gather"/>.</summary>
    public void Request(Action save)
    {
        _gatheredSave = save;
        if (!_isGathering)
            RunGatheredSave();
    }

    /// <summary>The stored document. A file that cannot be read is set aside under another name and counts as none.</summary>
    public SaveModel? Read() => Read(out _);

    /// <param name="unreadable">The values that could not be read, and have their defaults in the document.</param>
    /// <param name="newGame">
    /// A new game's document, asked for only if a value cannot be read: that value is then the new game's, not the default.
    /// </param>
    public SaveModel? Read(out IReadOnlyList<string> unreadable, Func<SaveModel>? newGame = null)
    {
        unreadable = [];
        try
        {
            var isThere = Exists;

            // Noted before the read: a save put in place meanwhile counts as another program's, and is kept before any write.
            _outcome.Left(FileIdentity.Of(_path));
            return isThere ? SaveJson.Read(SaveFileReader.Read(_path), out unreadable, newGame) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFailure())
        {
            _logger.LogError("SaveFile @Read: the save is unreadable, starting a new game: {0}", error.Message);
            if (Keep(SaveLoss.Unreadable, SaveFileReader.MoveAside))
                _outcome.Left(null);
            return null;
        }
    }

    /// <returns>Whether the file now holds the document.</returns>
    public bool Write(SaveModel saveModel) => WriteBytes(SaveJson.Write(saveModel));

    /// <summary>Writes a document as it came, which may hold what this build cannot read.</summary>
    /// <returns>Whether the file now holds it.</returns>
    public bool WriteBytes(byte[] content)
    {
        if (IsSealed || _isLetGo)
            return false;

        Finish();
        if (!IsCopyMade(_copies.KeepAgain()))
        {
            _outcome.Held(content);
            return false;
        }

        // Most requests follow a counter being set to the value it had, and the disk is by far the slowest step: one look at
        // the path tells whether it still holds what was written.
        if (_outcome.IsLast(content) && IsAsLeft())
            return true;

        _outcome.Handed(content);
        var written = WriteOver(content);
        if (written)
            WriteCount++;

        TellOutcome();
        return written;
    }

    /// <summary>
    /// Writes the document as it is now, on another thread: the bytes are made here, and only the disk is left to wait for.
    /// A write that fails is told on a later frame, and tried again.
    /// </summary>
    public void WriteSoon(SaveModel saveModel)
    {
        if (IsSealed || _isLetGo)
            return;

        var content = SaveJson.Write(saveModel);

        // The copy is tried again on the run's clock, not at every save.
        if (_copies.IsOwed)
        {
            _outcome.Held(content);
            return;
        }

        if (_outcome.IsLast(content) && (_writer.IsBusy || IsAsLeft()))
            return;

        _outcome.Handed(content);
        WriteCount++;
        _writer.Hand(content);
    }

    /// <summary>Returns once every document written soon is on the disk, or has failed to get there.</summary>
    public void Finish() => _writer.Finish();

    /// <summary>
    /// Tries the document that could not be written once more, now and waiting for it; or, where everything was written but
    /// the file is no longer the one written, as when another program has put its own in place, writes the last again, so
    /// that the disk holds what the player last saw. Made as the game closes, while what waits for a save is still there to
    /// hear that one landed: the last try, as the file is let go, is heard by nothing. No frame follows to bring the writer's
    /// outcome, so it is told here.
    /// </summary>
    public void TryAgainNow()
    {
        if (_isLetGo)
            return;

        Finish();
        var content = _outcome.Unwritten ?? (_outcome.Last is { Length: > 0 } last && !IsAsLeft() ? last : null);
        if (content != null && !IsSealed && IsCopyMade(_copies.KeepAgain()))
        {
            _outcome.Handed(content);
            WriteOver(content);
        }

        TellOutcome();
    }

    /// <summary>
    /// Finishes, and tries once more to write a document that could not be written, so that a quit keeps it; if it still
    /// cannot be written, the log says what is lost. Then the file is let go: a quit that comes later, as when the desktop's
    /// content fails in the middle of a run, or a frame that brings the writer's last outcome, changes nothing that was said.
    /// </summary>
    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _stage.Quitting -= TryAgainNow;
        Finish();

        // Nothing is left to tell on screen, and what waits for a save has gone with the game.
        TroubleChanged = null;
        TryAgainNow();
        _retries.Stop();
        _isLetGo = true;

        // A sealed file holds the cloud's game, which the player chose to restart with.
        if (_outcome.Unwritten is { } lost && !IsSealed)
        {
            _logger.LogError(
                "SaveFile @Dispose: the game closes without its newest save, so what was done since the last one is lost: {0}, " +
                "where the file holds {1} ({2})",
                Summary(lost), StoredSummary(), _outcome.Failure?.Message ?? "the old save's copy could not be made");
        }
    }

    /// <summary>Says what is wrong with the file, and keeps a copy of it as it is, before it is written over.</summary>
    public void KeepDamaged(string problem)
    {
        _logger.LogError("SaveFile @KeepDamaged: the save is damaged: {0}", problem);
        Finish();
        Keep(SaveLoss.Damaged, CopyAside);
    }

    /// <summary>
    /// Puts another game in the file's place, now or not at all, and keeps the file as it was beside it first. If the copy or
    /// the write is refused, the file, its copies and its saving stay as they were: the other game's bytes are not held for a
    /// later try, which would land them over whatever is played from now on, and the copy of the file that stays goes again.
    /// </summary>
    /// <returns>Whether the file now holds the other game.</returns>
    public bool Replace(byte[] content, string why)
    {
        Finish();
        if (IsSealed || _isLetGo)
            return false;

        var copies = _copies.Kept.Count;
        if (Exists)
        {
            _logger.LogInfo("SaveFile @Replace: {0}", why);
            if (!Keep(SaveLoss.Replaced, CopyAside))
                return false;
        }

        var before = _outcome.Now();
        _outcome.Handed(content);
        if (WriteInPlace(content))
        {
            WriteCount++;
            if (_copies.Kept.Count > copies)
                _copies.Replaced();
            TellOutcome();
            return true;
        }

        var refusal = _outcome.Failure!;
        _outcome.Restore(before);
        _logger.LogError("SaveFile @Replace: the other game cannot be written, so the save stays: {0}", refusal.Message);
        if (_copies.Kept.Count > copies)
            _copies.TakeBack(_copies.Kept[^1]);
        return false;
    }

    /// <summary>
    /// Puts the bytes in the file, once a save that another program put in its place (a backup restored, another computer's
    /// brought by a sync tool) is kept as a copy; one that cannot be kept is not written over, and the write counts as refused.
    /// It runs wherever the writes run, one at a time: on the writer's thread as well, so the copy is not among those that
    /// the player is told of, and what it says is logged by the game's thread.
    /// </summary>
    private bool WriteOver(byte[] content)
    {
        if (FileIdentity.Of(_path) is { } now && !_outcome.IsLeft(now))
        {
            if (_copies.KeepArrived(CopyAside, _outcome.Say) is { } refusal)
            {
                _outcome.Refused(content, refusal);
                return false;
            }

            _outcome.Left(now);
        }

        return WriteInPlace(content);
    }

    /// <summary>
    /// Puts the bytes in the file in one step. It runs on the writer's thread as well, where newer bytes may already wait: so it
    /// only notes the outcome, and what the write left at the path.
    /// </summary>
    private bool WriteInPlace(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            Files.WriteAtomically(_path, content, _disk);
            _outcome.Landed(FileIdentity.Of(_path));
            return true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            _outcome.Refused(content, error);
            return false;
        }
    }

    /// <summary>On the schedule: tries the document that could not be written again, or the copy that must come first.</summary>
    private void TryAgain()
    {
        // A write under way tells by itself whether the disk takes saves again.
        if (_isLetGo || Trouble == null || IsSealed || _writer.IsBusy || !IsCopyMade(_copies.KeepAgain()))
            return;

        if (_outcome.Unwritten is { } content)
        {
            _outcome.Handed(content);
            _writer.Hand(content);
        }
        else
        {
            // Only the copy stood in the way, and nothing has been saved since.
            _outcome.Blocked(null);
            TellOutcome();
        }
    }

    /// <summary>
    /// Tells the player's side and the log when saving stops working, or stops for another reason, and when it works again;
    /// not at every write that fails in the same way.
    /// </summary>
    private void TellOutcome()
    {
        if (_isLetGo)
            return;
        foreach (var (type, line) in _outcome.TakeSaid())
            _logger.Log(type, line);
        if (!_outcome.TakeNews(out var failure))
            return;

        var trouble = failure?.KindOf();
        if (trouble == Trouble)
            return;

        // Saving goes on by itself once what is in the way is moved, which only the player can do.
        InTheWay = (failure as InTheWayException)?.FileName;
        if (InTheWay != null)
        {
            _logger.LogError(
                "SaveFile @Write: the game is not saved until {0}, which is in the way, is moved; it is tried again: {1}",
                InTheWay, failure!.Message);
            _retries.Start();
        }
        else if (failure != null)
        {
            _logger.LogError("SaveFile @Write: the game was not saved, and it will be tried again: {0}", failure.Message);
            _retries.Start();
        }
        else
        {
            _logger.LogInfo("SaveFile @Write: the game is saved again");
            _retries.Stop();
        }

        Trouble = trouble;
        TroubleChanged?.Invoke();
    }

    private bool IsAtPath => File.Exists(_path) || Directory.Exists(_path);

    /// <summary>The path holds the file that the game wrote or read, as it left it: one look, nothing opened.</summary>
    private bool IsAsLeft() => FileIdentity.Of(_path) is { } now && _outcome.IsLeft(now);

    private static string Summary(SaveModel document) =>
        $"level {document.Levels.CurrentLevel} and " +
        $"{document.User.Resources.Where(held => held.Resource == ResourceType.Coins).Sum(held => held.Amount)} coins";

    private static string Summary(byte[] content) => Summary(SaveJson.Read(content));

    /// <summary>What the file holds, read as every read of it is, so that it never waits on a file that never ends.</summary>
    private string StoredSummary()
    {
        try
        {
            return ReadBytes() is { Length: > 0 } stored ? Summary(stored) : "nothing";
        }
        catch (Exception error) when (error is JsonException || error.IsFileFailure())
        {
            return "what cannot be read";
        }
    }

    private void RunGatheredSave()
    {
        var save = _gatheredSave;
        _gatheredSave = null;
        save?.Invoke();
    }

    /// <summary>
    /// A damaged or unreadable file whose copy cannot be made is not written over: saving stops, is told as a failure, and the
    /// copy is tried again on the schedule, and saving goes on once it is made.
    /// </summary>
    private bool Keep(SaveLoss loss, Action<string, string> transfer) =>
        !_isLetGo &&
        (loss == SaveLoss.Replaced ? _copies.Keep(loss, transfer) == null : IsCopyMade(_copies.Keep(loss, transfer)));

    private void CopyAside(string from, string copy) => SaveFileReader.Copy(from, copy, _disk);

    /// <returns>Whether the copy that must come before any write is made, or none was owed.</returns>
    private bool IsCopyMade(Exception? refusal)
    {
        if (refusal == null)
            return true;

        _outcome.Blocked(refusal);
        TellOutcome();
        return false;
    }
}
