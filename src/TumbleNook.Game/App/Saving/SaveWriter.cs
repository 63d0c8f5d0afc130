namespace TumbleNook.Game.App.Saving;

/// <summary>
/// Puts a save's bytes on the disk on a thread of its own, so that the flushes to the disk leave the game's frame. Only the
/// newest bytes wait: bytes handed over while others wait replace them, and one write runs at a time, so an earlier save
/// never lands after a later one.
/// </summary>
/// <param name="write">Writes the bytes to the file; it may be called on the writer's thread or on the caller's.</param>
public sealed class SaveWriter(Action<byte[]> write)
{
    private readonly object _gate = new();
    private byte[]? _waiting;
    private bool _isWriting;
    private bool _hasThread;

    /// <summary>Bytes handed over and not yet on the disk, or being put there.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate)
                return _isWriting || _waiting != null;
        }
    }

    /// <summary>Has the bytes written soon, in place of any that still wait.</summary>
    public void Hand(byte[] content)
    {
        lock (_gate)
        {
            _waiting = content;
            if (_hasThread)
                return;
            _hasThread = true;
        }

        // A thread of its own, not the pool's, which warm-ups may keep busy; and not a background one, so that the end of
        // the run waits for the last save.
        new Thread(Drain) { Name = "Save writer", IsBackground = false }.Start();
    }

    /// <summary>
    /// Returns once every handed-over byte is on the disk. What the thread has not begun is written here and now; a write
    /// under way is waited for.
    /// </summary>
    public void Finish()
    {
        while (TakeNext(isWriterThread: false) is { } content)
            WriteAndRelease(content);
    }

    private void Drain()
    {
        while (TakeNext(isWriterThread: true) is { } content)
            WriteAndRelease(content);
    }

    private byte[]? TakeNext(bool isWriterThread)
    {
        lock (_gate)
        {
            while (_isWriting)
                Monitor.Wait(_gate);

            if (_waiting is not { } content)
            {
                // Only the thread itself, with nothing left, says that it has gone.
                _hasThread &= !isWriterThread;
                return null;
            }

            (_waiting, _isWriting) = (null, true);
            return content;
        }
    }

    private void WriteAndRelease(byte[] content)
    {
        try
        {
            write(content);
        }
        finally
        {
            lock (_gate)
            {
                _isWriting = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
