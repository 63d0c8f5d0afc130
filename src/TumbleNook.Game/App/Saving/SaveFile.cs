using System.Text.Json;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// The save on disk. Reading and writing the document never throw, and never destroy what the file held. A document may be
/// written soon instead of now; reading the file, or writing it now, first waits for what was to be written soon. A document
/// that could not be written is tried again, as the game's clock is given to <see cref="Tend"/>, until it or a newer one
/// lands, and once more when the file is let go.
/// </summary>
public sealed class SaveFile : IDisposable
{
    /// <summary>The first try again after a failure; each further one waits twice as long, up to the longest.</summary>
    private const double FirstRetrySeconds = 2;
    private const double LongestRetrySeconds = 30;

    /// <summary>
    /// How many copies of one kind are kept: the newest few. A copy is made only when something went wrong, and the one that
    /// matters is the latest; three still hold the game as it was before a fault that came back at the next launches, and
    /// cost at most a few hundred kilobytes.
    /// </summary>
    public const int KeptCopiesOfAKind = 3;

    private readonly string _path;
    private readonly ZuvLogger _logger;
    private readonly Disk _disk;
    private readonly SaveWriter _writer;
    private readonly object _gate = new();
    private readonly List<KeptSave> _kept = [];
    private byte[] _lastWritten = [];
    private byte[]? _unwritten;
    private Exception? _failure;
    private bool _hasOutcome;
    private bool _isGathering;
    private Action? _gatheredSave;
    private double _retrySeconds = FirstRetrySeconds;
    private double? _retryAt;

    /// <summary>A copy that the folder refused, and which must be made before anything is written over the file.</summary>
    private (SaveLoss Loss, Action<string, string> Transfer)? _unkept;

    public SaveFile(string path, ZuvLogger logger, Disk? disk = null)
    {
        (_path, _logger, _disk) = (path, logger, disk ?? Disk.Local);
        _writer = new SaveWriter(content => WriteInPlace(content));

        // A run that ended in the middle of a write left it; nothing would ever read it.
        if (Files.RemoveLeftover(Files.TemporaryOf(path)))
            _logger.LogInfo("SaveFile: removed the temporary file of an unfinished write");
    }

    /// <summary>Why the newest document is not on the disk; none while saving works.</summary>
    public FileFailure? Trouble { get; private set; }

    /// <summary>Raised on the game's thread when saving stops working, stops for another reason, and works again.</summary>
    public event Action? TroubleChanged;

    /// <summary>The player has been told of the present <see cref="Trouble"/> in words of its own, as a purchase's.</summary>
    public bool IsTroubleTold { get; private set; }

    /// <summary>Says that the present trouble has been told in other words, so that it need not be told again.</summary>
    public void TroubleIsTold() => IsTroubleTold = Trouble != null;

    /// <summary>Something is at the file's path, whether or not it can be read as a save.</summary>
    public bool Exists
    {
        get
        {
            Finish();
            return File.Exists(_path) || Directory.Exists(_path);
        }
    }

    /// <summary>How many times this run has written the file, counting the documents still to be written soon.</summary>
    public int WriteCount { get; private set; }

    /// <summary>The file holds something that this run must not overwrite.</summary>
    public bool IsSealed { get; private set; }

    public void Seal() => IsSealed = true;

    /// <summary>The copies of the file that this run has set aside, oldest first.</summary>
    public IReadOnlyList<KeptSave> Kept => _kept;

    /// <summary>The file as it is; empty when there is none. Throws if the machine refuses, or it is not a save file.</summary>
    public byte[] ReadBytes()
    {
        RunGatheredSave();
        return Exists ? SaveFileReader.Read(_path) : [];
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
            return Exists ? SaveJson.Read(SaveFileReader.Read(_path), out unreadable, newGame) : null;
        }
        catch (Exception error) when (error is JsonException || error.IsFileFailure())
        {
            _logger.LogError("SaveFile @Read: the save is unreadable, starting a new game: {0}", error.Message);
            Keep(SaveLoss.Unreadable, SaveFileReader.MoveAside);
            return null;
        }
    }

    /// <returns>Whether the file now holds the document.</returns>
    public bool Write(SaveModel saveModel) => WriteBytes(SaveJson.Write(saveModel));

    /// <summary>Writes a document as it came, which may hold what this build cannot read.</summary>
    /// <returns>Whether the file now holds it.</returns>
    public bool WriteBytes(byte[] content)
    {
        if (IsSealed)
            return false;

        Finish();

        // Most requests follow a counter being set to the value it had, and the disk is by far the slowest step.
        if (_unkept != null && !KeepAgain())
        {
            Hold(content);
            return false;
        }

        if (IsLastWritten(content) && File.Exists(_path))
            return true;

        var written = WriteInPlace(content);
        if (written)
        {
            lock (_gate)
                _lastWritten = content;
            WriteCount++;
        }

        TellOutcome();
        return written;
    }

    /// <summary>
    /// Writes the document as it is now, on another thread: the bytes are made here, and only the disk is left to wait for.
    /// A write that fails is told at the next call on the game's thread, and tried again.
    /// </summary>
    public void WriteSoon(SaveModel saveModel)
    {
        if (IsSealed)
            return;

        TellOutcome();
        var content = SaveJson.Write(saveModel);

        // The copy is tried again on the game's clock, not at every save.
        if (_unkept != null)
        {
            Hold(content);
            return;
        }

        if (IsLastWritten(content) && (_writer.IsBusy || File.Exists(_path)))
            return;

        lock (_gate)
            _lastWritten = content;
        WriteCount++;
        _writer.Hand(content);
    }

    /// <summary>
    /// Given the game's clock, in seconds, on every frame: tells what became of the writes since the last call, and tries the
    /// document that could not be written again when its time has come. Waits for nothing.
    /// </summary>
    public void Tend(double now)
    {
        TellOutcome();
        if (Trouble == null || IsSealed)
            return;

        if (_retryAt is not { } due)
        {
            _retryAt = now + _retrySeconds;
            return;
        }

        // A write under way, or waiting, tells by itself whether the disk takes saves again.
        if (now < due || _writer.IsBusy)
            return;

        _retrySeconds = Math.Min(_retrySeconds * 2, LongestRetrySeconds);
        _retryAt = now + _retrySeconds;
        if (_unkept != null && !KeepAgain())
            return;

        byte[]? content;
        lock (_gate)
        {
            if ((content = _unwritten) != null)
                _lastWritten = content;
            else if (_failure != null)
                (_failure, _hasOutcome) = (null, true);
        }

        if (content != null)
            _writer.Hand(content);
        else
            TellOutcome();
    }

    /// <summary>Returns once every document written soon is on the disk, or has failed to get there.</summary>
    public void Finish()
    {
        _writer.Finish();
        TellOutcome();
    }

    /// <summary>
    /// Tries the document that could not be written once more, now and waiting for it. Made as the game closes, while what waits
    /// for a save is still there to hear that one landed: the last try, as the file is let go, is heard by nothing.
    /// </summary>
    public void TryAgainNow()
    {
        Finish();
        byte[]? content;
        lock (_gate)
            content = _unwritten;
        if (content == null || IsSealed || (_unkept != null && !KeepAgain()))
            return;
        if (WriteInPlace(content))
        {
            lock (_gate)
                _lastWritten = content;
        }

        TellOutcome();
    }

    /// <summary>Finishes, and tries once more to write a document that could not be written, so that a quit keeps it.</summary>
    public void Dispose()
    {
        Finish();

        // Nothing is left to tell on screen, and what waits for a save has gone with the game.
        TroubleChanged = null;
        TryAgainNow();
    }

    /// <summary>Says what is wrong with the file, and keeps a copy of it as it is, before it is written over.</summary>
    public void KeepDamaged(string problem)
    {
        _logger.LogError("SaveFile @KeepDamaged: the save is damaged: {0}", problem);
        Finish();
        Keep(SaveLoss.Damaged, SaveFileReader.Copy);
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
        if (IsSealed)
            return false;

        var (copies, unkept) = (_kept.Count, _unkept);
        if (Exists)
        {
            _logger.LogInfo("SaveFile @Replace: {0}", why);
            if (!Keep(SaveLoss.Replaced, SaveFileReader.Copy))
                return false;
        }

        byte[] lastWritten;
        byte[]? unwritten;
        Exception? failure;
        lock (_gate)
            (lastWritten, unwritten, failure) = (_lastWritten, _unwritten, _failure);
        if (WriteInPlace(content))
        {
            lock (_gate)
                _lastWritten = content;
            WriteCount++;
            if (_kept.Count > copies)
                LetOldestGo(SaveLoss.Replaced);
            TellOutcome();
            return true;
        }

        Exception refusal;
        lock (_gate)
        {
            refusal = _failure!;
            (_lastWritten, _unwritten, _failure, _hasOutcome) = (lastWritten, unwritten, failure, false);
        }

        _logger.LogError("SaveFile @Replace: the other game cannot be written, so the save stays: {0}", refusal.Message);
        _unkept = unkept;
        if (_kept.Count > copies)
            TakeBack(_kept[^1]);
        return false;
    }

    private bool IsLastWritten(byte[] content)
    {
        lock (_gate)
            return content.AsSpan().SequenceEqual(_lastWritten);
    }

    /// <summary>
    /// Puts the bytes in the file in one step. It runs on the writer's thread as well, where newer bytes may already wait: so it
    /// only notes the outcome, and a failure has the next document written whatever it holds.
    /// </summary>
    private bool WriteInPlace(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            Files.WriteAtomically(_path, content, _disk);
            lock (_gate)
                (_unwritten, _failure, _hasOutcome) = (null, null, true);
            return true;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            lock (_gate)
                (_lastWritten, _unwritten, _failure, _hasOutcome) = ([], content, error, true);
            return false;
        }
    }

    /// <summary>
    /// Tells the player's side and the log when saving stops working, or stops for another reason, and when it works again;
    /// not at every write that fails in the same way.
    /// </summary>
    private void TellOutcome()
    {
        // Called at every frame: most have nothing to tell, and need not take the lock to know it. One that misses an outcome
        // set just now tells it at the next.
        if (!Volatile.Read(ref _hasOutcome))
            return;

        Exception? failure;
        lock (_gate)
        {
            if (!_hasOutcome)
                return;
            (failure, _hasOutcome) = (_failure, false);
        }

        var trouble = failure?.KindOf();
        if (trouble == Trouble)
            return;

        if (failure != null)
        {
            _logger.LogError("SaveFile @Write: the game was not saved, and it will be tried again: {0}", failure.Message);
        }
        else
        {
            _logger.LogInfo("SaveFile @Write: the game is saved again");
            (_retrySeconds, _retryAt) = (FirstRetrySeconds, null);
        }

        (Trouble, IsTroubleTold) = (trouble, false);
        TroubleChanged?.Invoke();
    }

    private void RunGatheredSave()
    {
        var save = _gatheredSave;
        _gatheredSave = null;
        save?.Invoke();
    }

    /// <summary>
    /// Sets the file aside under its kind's next number, so that the highest is the newest, and lets the oldest copies of that
    /// kind go. A damaged or unreadable file whose copy cannot be made is not written over: saving stops, is told as a
    /// failure, and the copy is tried again with the saves, which go on once it is made.
    /// </summary>
    private bool Keep(SaveLoss loss, Action<string, string> transfer)
    {
        var kind = loss.ToString().ToLowerInvariant();
        var copies = CopiesOf(kind);
        var name = $"{_path}.{kind}-{(copies is [.., var newest] ? newest.Number + 1 : 1)}";
        try
        {
            transfer(_path, name);
            _kept.Add(new KeptSave(loss, Path.GetFileName(name)));
            _logger.LogInfo("SaveFile @Keep: the old save is kept as {0}", Path.GetFileName(name));
            _unkept = null;
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // A full disk leaves a part of the copy, which would count as one and push a whole one out.
            Files.RemoveLeftover(name);

            // The cloud's copy is then not taken, and the game goes on with the file as it is.
            if (loss == SaveLoss.Replaced)
            {
                _logger.LogError("SaveFile @Keep: the old save cannot be kept, so it stays: {0}", error.Message);
                return false;
            }

            if (_unkept == null)
                _logger.LogError("SaveFile @Keep: the old save cannot be kept, so nothing is saved over it: {0}", error.Message);
            _unkept = (loss, transfer);
            lock (_gate)
                (_failure, _hasOutcome) = (error, true);
            TellOutcome();
            return false;
        }

        // The copy before a replacement is let go again if the replacement fails, and must not have pushed a copy out.
        if (loss != SaveLoss.Replaced)
            LetOldestGo(loss);
        return true;
    }

    /// <summary>Lets the oldest copies of a kind go, beyond the newest few.</summary>
    private void LetOldestGo(SaveLoss loss)
    {
        foreach (var (_, oldest) in CopiesOf(loss.ToString().ToLowerInvariant()).SkipLast(KeptCopiesOfAKind))
        {
            try
            {
                File.Delete(oldest);
                _logger.LogInfo("SaveFile @Keep: the oldest copy, {0}, goes", Path.GetFileName(oldest));
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                _logger.LogWarning("SaveFile @Keep: the old copy {0} stays: {1}", Path.GetFileName(oldest), error.Message);
            }
        }
    }

    /// <summary>Removes a copy of the file as it still is, which holds nothing that the file does not.</summary>
    private void TakeBack(KeptSave copy)
    {
        _kept.Remove(copy);
        try
        {
            File.Delete(Path.Combine(Path.GetDirectoryName(_path)!, copy.FileName));
            _logger.LogInfo("SaveFile @Replace: the copy {0} goes, as the save it holds stays", copy.FileName);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            _logger.LogWarning("SaveFile @Replace: the copy {0} stays, as the save does: {1}", copy.FileName, error.Message);
        }
    }

    /// <summary>Tries the copy that the folder refused once more.</summary>
    private bool KeepAgain() => _unkept is not { } unkept || Keep(unkept.Loss, unkept.Transfer);

    /// <summary>Keeps the newest document until the file may be written over.</summary>
    private void Hold(byte[] content)
    {
        lock (_gate)
            (_lastWritten, _unwritten) = ([], content);
    }

    /// <summary>The copies of one kind beside the file, by their numbers, lowest first.</summary>
    private List<(int Number, string Path)> CopiesOf(string kind)
    {
        var prefix = $"{Path.GetFileName(_path)}.{kind}-";
        try
        {
            return [.. Directory.EnumerateFiles(Path.GetDirectoryName(_path)!, prefix + "*")
                .Select(path => (Number: int.TryParse(Path.GetFileName(path)[prefix.Length..], out var n) ? n : 0, Path: path))
                .Where(copy => copy.Number > 0)
                .OrderBy(copy => copy.Number)];
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return [];
        }
    }
}
