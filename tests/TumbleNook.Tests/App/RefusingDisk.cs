namespace TumbleNook.Tests.App;

/// <summary>
/// A disk that, while it is given a refusal, takes part of each write and then refuses it, as a full disk does, and counts
/// the writes it refused, and on which thread.
/// </summary>
public sealed class RefusingDisk : Disk
{
    private const int BytesTaken = 100;

    private readonly object _gate = new();
    private readonly List<Thread> _refusedOn = [];
    private Exception? _refusal;

    public int Refused
    {
        get
        {
            lock (_gate)
                return _refusedOn.Count;
        }
    }

    /// <summary>What each write is refused with; none lets them all through.</summary>
    public Exception? Refusal
    {
        get
        {
            lock (_gate)
                return _refusal;
        }

        set
        {
            lock (_gate)
                _refusal = value;
        }
    }

    public int RefusedOn(Thread thread)
    {
        lock (_gate)
            return _refusedOn.Count(refused => refused == thread);
    }

    public override void Flush(FileStream file)
    {
        if (Refusal is not { } refusal)
        {
            base.Flush(file);
            return;
        }

        file.SetLength(BytesTaken);
        base.Flush(file);
        lock (_gate)
            _refusedOn.Add(Thread.CurrentThread);
        throw refusal;
    }
}
