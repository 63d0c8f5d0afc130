using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Saving;

/// <summary>
/// What became of the documents handed to the disk: all that the writer's thread and the game's share. Either may note what
/// happened; only the game's takes the news, to tell it, and what is to be logged, to log it.
/// </summary>
public sealed class SaveOutcome
{
    private readonly object _gate = new();
    private readonly List<(LogTypes Type, string Line)> _said = [];
    private byte[] _last = [];
    private FileIdentity? _left;
    private byte[]? _unwritten;
    private Exception? _failure;
    private bool _hasNews;

    /// <summary>The newest document that could not be written yet; none once one lands.</summary>
    public byte[]? Unwritten
    {
        get
        {
            lock (_gate)
                return _unwritten;
        }
    }

    /// <summary>Why the newest document is not on the disk; none when it is.</summary>
    public Exception? Failure
    {
        get
        {
            lock (_gate)
                return _failure;
        }
    }

    /// <summary>What was last handed to the disk, and not refused since; empty when nothing was.</summary>
    public byte[] Last
    {
        get
        {
            lock (_gate)
                return _last;
        }
    }

    /// <summary>The content is what was last handed to the disk, and not refused since.</summary>
    public bool IsLast(byte[] content)
    {
        lock (_gate)
            return content.AsSpan().SequenceEqual(_last);
    }

    /// <summary>What is at the path now is what the game left there, or has kept a copy of: none for nothing.</summary>
    public bool IsLeft(FileIdentity? now)
    {
        lock (_gate)
            return now == _left;
    }

    /// <summary>Notes what is at the path as the game leaves it, found it or has kept a copy of it: none for nothing.</summary>
    public void Left(FileIdentity? identity)
    {
        lock (_gate)
            _left = identity;
    }

    /// <summary>A line for the log, which only the game's thread writes.</summary>
    public void Say(LogTypes type, string line)
    {
        lock (_gate)
            _said.Add((type, line));
    }

    /// <summary>The lines said since they were last taken, oldest first.</summary>
    public (LogTypes Type, string Line)[] TakeSaid()
    {
        lock (_gate)
        {
            if (_said.Count == 0)
                return [];
            var said = _said.ToArray();
            _said.Clear();
            return said;
        }
    }

    /// <summary>The content goes to the disk, and counts as written unless it is refused.</summary>
    public void Handed(byte[] content)
    {
        lock (_gate)
            _last = content;
    }

    /// <param name="left">What the write left at the path.</param>
    public void Landed(FileIdentity? left)
    {
        lock (_gate)
            (_unwritten, _failure, _hasNews, _left) = (null, null, true, left);
    }

    /// <summary>
    /// The disk refused the content, which waits to be tried again; the next document is written whatever it holds.
    /// </summary>
    public void Refused(byte[] content, Exception error)
    {
        lock (_gate)
            (_last, _unwritten, _failure, _hasNews) = ([], content, error, true);
    }

    /// <summary>Keeps the newest document, unwritten, until the file may be written over.</summary>
    public void Held(byte[] content)
    {
        lock (_gate)
            (_last, _unwritten) = ([], content);
    }

    /// <summary>Something that must come before any write failed, or no longer stands in the way (none).</summary>
    public void Blocked(Exception? error)
    {
        lock (_gate)
            (_failure, _hasNews) = (error, true);
    }

    /// <summary>All that it holds now, to be put back if what follows must leave no trace.</summary>
    public Moment Now()
    {
        lock (_gate)
            return new(_last, _unwritten, _failure, _hasNews);
    }

    public void Restore(Moment moment)
    {
        lock (_gate)
            (_last, _unwritten, _failure, _hasNews) = moment;
    }

    /// <returns>Whether anything happened since the news was last taken.</returns>
    /// <param name="failure">Why the newest document is not on the disk; none when it is.</param>
    public bool TakeNews(out Exception? failure)
    {
        lock (_gate)
        {
            (failure, var hadNews, _hasNews) = (_failure, _hasNews, false);
            return hadNews;
        }
    }
}

/// <summary>What <see cref="SaveOutcome"/> held at one moment.</summary>
public readonly record struct Moment(byte[] Last, byte[]? Unwritten, Exception? Failure, bool HasNews);
