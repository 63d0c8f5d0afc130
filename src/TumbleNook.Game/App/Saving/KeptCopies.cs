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

    /// <summary>The copies that this run has set aside, oldest first.</summary>
    public IReadOnlyList<KeptSave> Kept => _kept;

    /// <summary>A damaged or unreadable file could not be copied, and must be before anything is written over it.</summary>
    public bool IsOwed => _owed != null;

    /// <summary>
    /// Sets the file aside under its kind's next number, so that the highest is the newest, and lets the copies of that kind
    /// between the first and the newest go, except before a replacement, which may still be taken back. A damaged or
    /// unreadable file whose copy cannot be made is owed, and tried again by <see cref="KeepAgain"/>.
    /// </summary>
    /// <returns>Why the folder refused the copy; none once it is made.</returns>
    public Exception? Keep(SaveLoss loss, Action<string, string> transfer)
    {
        var kind = loss.ToString().ToLowerInvariant();
        var copies = CopiesOf(kind);
        var name = $"{path}.{kind}-{(copies is [.., var newest] ? newest.Number + 1 : 1)}";
        try
        {
            transfer(path, name);
            _kept.Add(new KeptSave(loss, Path.GetFileName(name)));
            logger.LogInfo("SaveFile @Keep: the old save is kept as {0}", Path.GetFileName(name));
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            // A full disk leaves a part of the copy, which would count as one and push a whole one out.
            Files.RemoveLeftover(name);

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
            LetOldGo(loss);
        }

        return null;
    }

    /// <summary>The file as it was is kept as the copy before a replacement, which landed: no other copy of it is owed.</summary>
    public void Replaced()
    {
        _owed = null;
        LetOldGo(SaveLoss.Replaced);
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

    /// <summary>Lets the copies of a kind go that are neither the first nor among the newest.</summary>
    private void LetOldGo(SaveLoss loss)
    {
        foreach (var (_, old) in CopiesOf(loss.ToString().ToLowerInvariant()).Skip(1).SkipLast(NewestOfAKind))
        {
            try
            {
                File.Delete(old);
                logger.LogInfo("SaveFile @Keep: an old copy, {0}, goes", Path.GetFileName(old));
            }
            catch (Exception error) when (error.IsFileFailure())
            {
                logger.LogWarning("SaveFile @Keep: the old copy {0} stays: {1}", Path.GetFileName(old), error.Message);
            }
        }
    }

    /// <summary>The copies of one kind beside the file, by their numbers, lowest first.</summary>
    private List<(int Number, string Path)> CopiesOf(string kind)
    {
        var prefix = $"{Path.GetFileName(path)}.{kind}-";
        try
        {
            return [.. Directory.EnumerateFiles(Path.GetDirectoryName(path)!, prefix + "*")
                .Select(file => (Number: int.TryParse(Path.GetFileName(file)[prefix.Length..], out var n) ? n : 0, Path: file))
                .Where(copy => copy.Number > 0)
                .OrderBy(copy => copy.Number)];
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            return [];
        }
    }
}
