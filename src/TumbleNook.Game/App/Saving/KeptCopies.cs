using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// The copies of the save that this run set aside beside it, numbered by kind, and the one copy that the folder refused and
/// that is owed before the file may be written over.
/// </summary>
public sealed class KeptCopies(string path, ZuvLogger logger)
{
    /// <summary>
    /// How many of the newest copies of one kind are kept beside the first. A copy is made only when something went wrong. The
    /// first holds the game from before the fault, which a fault that comes back at every launch would otherwise push out;
    /// the newest hold what came after, and all of them cost at most a few hundred kilobytes.
    /// </summary>
    public const int NewestOfAKind = 3;

    private readonly List<KeptSave> _kept = [];
    private (SaveLoss Loss, Action<string, string> Transfer)? _owed;

    /// <summary>
    /// The copies that this run has set aside, oldest first, which the player is told of: all but those of a save that another
    /// program put in place (<see cref="KeepArrived"/>).
    /// </summary>
    public IReadOnlyList<KeptSave> Kept => _kept;

    /// <summary>A damaged or unreadable file could not be copied, and must be before anything is written over it.</summary>
    public bool IsOwed => _owed != null;

    /// <summary>
    /// Sets the file aside under its kind's next number, past everything in the folder with a name of that kind, so that the
    /// highest is the newest and the name is free; and lets the copies of that kind between the first and the newest go, except
    /// before a replacement, which may still be taken back. A damaged or unreadable file whose copy cannot be made is owed, and
    /// tried again by <see cref="KeepAgain"/>, numbered afresh.
    /// </summary>
    /// <param name="transfer">Makes the copy at a free name, and leaves nothing there if it fails.</param>
    /// <returns>
    /// Why the folder refused the copy, an <see cref="InTheWayException"/> where the last number is taken; none once it is made.
    /// </returns>
    public Exception? Keep(SaveLoss loss, Action<string, string> transfer)
    {
        try
        {
            var name = NextName(loss);
            transfer(path, name);
            _kept.Add(new KeptSave(loss, Path.GetFileName(name)));
            logger.LogInfo("SaveFile @Keep: the old save is kept as {0}", Path.GetFileName(name));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // The cloud's copy is then not taken, and the game goes on with the file as it is.
            if (loss == SaveLoss.Replaced)
            {
                logger.LogError("SaveFile @Keep: the old save cannot be kept, so it stays: {0}", error.Message);
                return error;
            }

            if (_owed == null)
                logger.LogError("SaveFile @Keep: the old save cannot be kept, so nothing is saved over it: {0}", error.Message);
            _owed = (loss, transfer);
            return error;
        }

        if (loss != SaveLoss.Replaced)
        {
            _owed = null;
            LetOldGo(loss, logger.Log);
        }

        return null;
    }

    /// <summary>The file as it was is kept as the copy before a replacement, which landed: no other copy of it is owed.</summary>
    public void Replaced()
    {
        _owed = null;
        LetOldGo(SaveLoss.Replaced, logger.Log);
    }

    /// <summary>
    /// Sets aside, as <see cref="SaveLoss.Arrived"/>, a file that another program put at the path, numbered and let go as every
    /// kind. It may run on the writer's thread, so it touches neither <see cref="Kept"/> nor what is owed, and logs nothing but
    /// has <paramref name="say"/> tell it. Nothing is owed: the path is looked at again before each write.
    /// </summary>
    /// <returns>Why the folder refused the copy; none once it is made.</returns>
    public Exception? KeepArrived(Action<string, string> transfer, Action<LogTypes, string> say)
    {
        try
        {
            var name = NextName(SaveLoss.Arrived);
            transfer(path, name);
            say(LogTypes.Info, $"SaveFile @Keep: the save that another program put in place is kept as {Path.GetFileName(name)}");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return error;
        }

        LetOldGo(SaveLoss.Arrived, say);
        return null;
    }

    /// <summary>Removes a copy of the file as it still is, which holds nothing that the file does not.</summary>
    public void TakeBack(KeptSave copy)
    {
        _kept.Remove(copy);
        try
        {
            File.Delete(Path.Combine(Path.GetDirectoryName(path)!, copy.FileName));
            logger.LogInfo("SaveFile @Replace: the copy {0} goes, as the save it holds stays", copy.FileName);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            logger.LogWarning("SaveFile @Replace: the copy {0} stays, as the save does: {1}", copy.FileName, error.Message);
        }
    }

    /// <summary>Tries the copy that the folder refused once more, if one is owed.</summary>
    /// <returns>Why the folder still refuses it; none when nothing is owed any more.</returns>
    public Exception? KeepAgain() => _owed is { } owed ? Keep(owed.Loss, owed.Transfer) : null;

    /// <summary>
    /// Lets the copies of a kind go that are neither the first nor among the newest, counting files alone. A folder or a link
    /// with a copy's name is the player's, set aside from the save's place or put beside it: it stays as it is, whatever it
    /// holds or leads to, and takes no file's place among those kept.
    /// </summary>
    /// <param name="say">Where what went, or stayed, is told.</param>
    private void LetOldGo(SaveLoss loss, Action<LogTypes, string> say)
    {
        List<(int Number, string Path)> copies;
        try
        {
            copies = CopiesOf(loss);
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            say(LogTypes.Warning, $"SaveFile @Keep: the old copies stay, as the folder cannot be listed: {error.Message}");
            return;
        }

        foreach (var (_, old) in copies.Where(copy => IsFile(copy.Path)).Skip(1).SkipLast(NewestOfAKind))
        {
            try
            {
                File.Delete(old);
                say(LogTypes.Info, $"SaveFile @Keep: an old copy, {Path.GetFileName(old)}, goes");
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                say(LogTypes.Warning, $"SaveFile @Keep: the old copy {Path.GetFileName(old)} stays: {error.Message}");
            }
        }
    }

    /// <summary>The number after the highest of the kind, whose name nothing in the folder has.</summary>
    /// <exception cref="InTheWayException">The highest is the last number there is.</exception>
    /// <exception cref="IOException">The folder cannot be listed, so no name is known to be free.</exception>
    private string NextName(SaveLoss loss)
    {
        var highest = CopiesOf(loss) is [.., var newest] ? newest : (Number: 0, Path: "");
        if (highest.Number == int.MaxValue)
            throw new InTheWayException(highest.Path, "has the last number that a copy of the save can have");
        return $"{path}.{KindOf(loss)}-{highest.Number + 1}";
    }

    /// <summary>
    /// Everything beside the file with a name of the kind, by its number, lowest first: a file, a folder or a link alike, as a
    /// copy may be any of them, and the player may have put any of them there.
    /// </summary>
    private List<(int Number, string Path)> CopiesOf(SaveLoss loss)
    {
        var prefix = $"{Path.GetFileName(path)}.{KindOf(loss)}-";
        return [.. Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(path)!, prefix + "*")
            .Select(entry => (Number: int.TryParse(Path.GetFileName(entry)[prefix.Length..], out var n) ? n : 0, Path: entry))
            .Where(copy => copy.Number > 0)
            .OrderBy(copy => copy.Number)];
    }

    private static string KindOf(SaveLoss loss) => loss.ToString().ToLowerInvariant();

    /// <summary>A file, and no link to one: deleting it takes nothing but itself.</summary>
    private static bool IsFile(string entry) => new FileInfo(entry) is { Exists: true, LinkTarget: null };
}
