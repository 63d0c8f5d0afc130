using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Player;

/// <summary>
/// The player's lives: they come back one at a time by the device clock, and are neither needed nor spent while the
/// unlimited-lives account runs. <see cref="UserManager"/> owns it; everyone else only reads and listens.
/// </summary>
public sealed class LifeRecoveryData
{
    private readonly GameDictionary _gameDictionary;
    private readonly IClock _clock;
    private readonly ZuvLogger _logger;

    public LifeRecoveryData(GameDictionary gameDictionary, LifecycleManager lifecycleManager, IClock clock, ZuvLogger logger)
    {
        _gameDictionary = gameDictionary;
        _clock = clock;
        _logger = logger;
        MaxLives = gameDictionary.ResourcesDic.GetResourceInfo(ResourceType.Life).MaxValue;
        lifecycleManager.OneSecondEvent += Tick;
    }

    public event Action? FullRecoveryTsChanged;

    /// <summary>An interval has passed while the game ran. The owner adds the life.</summary>
    public event Action? LifeRecoveredEvent;

    public event Action? NeedSave;

    /// <summary>Raised every second while either timer runs, and when one starts or stops.</summary>
    public event Action? LifeStatusChanged;

    /// <summary>Carries the seconds added.</summary>
    public event Action<int>? LifeAccountAddedEvent;

    public int MaxLives { get; }

    public int CurrentLives { get; private set; }

    /// <summary>The start of the running interval; 0 when lives are full.</summary>
    public long StartRecoveryTs { get; private set; }

    /// <summary>When lives will be full; 0 when they are.</summary>
    public long FullLifeRecoveryTs { get; private set; }

    /// <summary>Seconds until the next life.</summary>
    public int RecoveryBacktimer { get; private set; }

    /// <summary>The end of the unlimited-lives account; 0 when none runs.</summary>
    public long AccountEndTs { get; private set; }

    /// <summary>Seconds until the account ends. It means nothing unless <see cref="IsAccountActive"/>.</summary>
    public int AccountBacktimer { get; private set; }

    public bool IsRestoringNow => StartRecoveryTs > 0;

    public bool IsAccountActive => AccountEndTs > 0;

    private long IntervalSeconds => _gameDictionary.ResourcesDic.LifeRecoveryTimeSec;

    public void SetLivesNum(int newValue)
    {
        if (newValue < CurrentLives && IsAccountActive)
            return;

        CurrentLives = newValue;
        _logger.LogInfo("Set lives num to {0}", newValue);
        if (newValue >= MaxLives)
            StartRecovery(0);
        else if (!IsRestoringNow)
            StartRecovery(_clock.UnixSeconds);

        UpdateFullRecoveryTs();
        NeedSave?.Invoke();
    }

    /// <summary>Catches up after a pause or a load, keeping the unfinished part of the last interval.</summary>
    public void RestoreData(long startRecoveryTs, int currentLives)
    {
        _logger.LogInfo("Restore lives data [0] currentLives {0} startRecoveryTs {1}", currentLives, startRecoveryTs);
        if (startRecoveryTs <= 0)
        {
            if (CurrentLives < MaxLives)
                SetLivesNum(currentLives);

            return;
        }

        var now = _clock.UnixSeconds;
        var restored = Math.Max(0, now - startRecoveryTs) / IntervalSeconds;
        CurrentLives = (int)Math.Min(currentLives + restored, MaxLives);
        _logger.LogInfo("Restore lives data [1] now {0} start {1} passed {2}", now, startRecoveryTs, now - startRecoveryTs);
        _logger.LogInfo(
            "Restore lives data [2] currentLives {0} lives restored {1} new current lives: {2}",
            currentLives, restored, CurrentLives);
        StartRecovery(CurrentLives < MaxLives ? startRecoveryTs + restored * IntervalSeconds : 0);
        UpdateFullRecoveryTs();
    }

    public void AddAccountDuration(int duration)
    {
        _logger.LogInfo("Add account duration to {0}", duration);
        var from = Math.Max(_clock.UnixSeconds, AccountEndTs);
        LifeAccountAddedEvent?.Invoke(duration);
        SetAccountEndTs(from + duration);
    }

    /// <summary>Moves the account's end later, never earlier; 0 ends it.</summary>
    public void SetAccountEndTs(long endTs)
    {
        if (endTs == 0 || endTs > AccountEndTs)
        {
            AccountEndTs = endTs;
            AccountBacktimer = (int)Math.Max(0, endTs - _clock.UnixSeconds);
            LifeStatusChanged?.Invoke();
            NeedSave?.Invoke();
        }

        Tick();
    }

    private void StartRecovery(long ts)
    {
        StartRecoveryTs = ts;
        if (IsRestoringNow)
        {
            _logger.LogInfo("Start recovery, current lives {0} start @ {1}", CurrentLives, ts);
            NeedSave?.Invoke();
            Tick();
        }
        else
        {
            _logger.LogInfo("Start recovery with 0 value (finish current restore)");
            LifeStatusChanged?.Invoke();
            NeedSave?.Invoke();
        }
    }

    private void UpdateFullRecoveryTs()
    {
        FullLifeRecoveryTs = IsRestoringNow ? StartRecoveryTs + IntervalSeconds * (MaxLives - CurrentLives) : 0;
        FullRecoveryTsChanged?.Invoke();
        _logger.LogInfo("Full lives restored ts now is: {0}", FullLifeRecoveryTs);
    }

    private void Tick()
    {
        if (!IsRestoringNow && !IsAccountActive)
            return;

        var now = _clock.UnixSeconds;
        if (IsRestoringNow)
            TickRecovery(now - StartRecoveryTs);

        if (IsAccountActive)
        {
            AccountBacktimer = (int)(AccountEndTs - now);
            if (now > AccountEndTs)
                SetAccountEndTs(0);
        }

        LifeStatusChanged?.Invoke();
    }

    private void TickRecovery(long elapsed)
    {
        RecoveryBacktimer = (int)Math.Max(0, IntervalSeconds - elapsed);

        // The timer shows zero for a second before the life arrives. More than one is due only after the clock has jumped.
        var due = Math.Min(elapsed / (IntervalSeconds + 1), MaxLives - CurrentLives);
        if (due <= 0)
            return;

        StartRecovery(0);
        for (var i = 0; i < due; i++)
            LifeRecoveredEvent?.Invoke();
    }
}
