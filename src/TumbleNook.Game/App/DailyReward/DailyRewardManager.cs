/*
 * Runs the daily reward week on two timers: one says when the next reward is due, the other when
 * the streak lapses. ActivateAfterLoad tries to open the window and has the first timer try again
 * when it completes; ShowIfDue decides whether it may open and draws a new week if needed. The
 * window then calls GetDailyReward, which moves one item from the queue to the received list,
 * restarts both timers and asks for a save. The day number follows from the length of the received
 * list.
 */
using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Events;
using TumbleNook.Game.Foundation;
using TumbleNook.Game.Ui.Arrival;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.App.DailyReward;

/// <summary>A week of rewards, drawn when it starts. One can be taken each day, and a missed day starts a new week.</summary>
public sealed class DailyRewardManager(
    UserManager userManager,
    GameDictionary dictionary,
    IRestrictionChecker restrictions,
    GameTimer nextRewardGiveTimer,
    GameTimer endRewardTimer,
    GameEventsManager gameEventsManager,
    GameManager gameManager,
    PopupController popupController,
    ArrivalGate arrival,
    IRandom random,
    IConsole console) : ISavable
{
    public const int Days = 7;

    private const int OrdinaryDays = Days - 1;
    private const int NextRewardSeconds = 86400;
    /// <summary>
    /// Twice the wait for a reward: one taken at hour 0 makes the next due at hour 24, and the
    /// streak lapses at hour 48 if that one is not taken.
    /// </summary>
    private const int StreakSeconds = 172800;
    private const int GiveWaySeconds = 30;
    private const int FastForwardSeconds = 10;

    private List<DailyRewardItem> _receivedReward = [];
    private Queue<DailyRewardItem> _rewardQueue = [];

    /// <summary>Carries the day on offer, from 1.</summary>
    public event Action<int>? OpenRewardWindowEvent;

    public event Action<int, IReadOnlyList<RewardData>>? GetRewardEvent;

    public event Action? NeedToSaveEvent;

    /// <summary>Taken in this week, in order.</summary>
    public IReadOnlyList<DailyRewardItem> ReceivedReward => _receivedReward;

    /// <summary>Still to take, the next one first.</summary>
    public IReadOnlyCollection<DailyRewardItem> RewardQueue => _rewardQueue;

    /// <summary>What the window drew from today's chest.</summary>
    public IReadOnlyList<RewardData> TempRewards { get; set; } = [];

    /// <summary>Rounded up, so it is 0 exactly when a reward is due.</summary>
    public int SecondsToNextReward => (int)MathF.Ceiling(nextRewardGiveTimer.SecondsLeft);

    public bool NeedToGetReward => nextRewardGiveTimer.IsComplete();

    private int Day => _receivedReward.Count + 1;

    public RewardData[] RewardsOf(DailyRewardItem item) => dictionary.MiscDic.GetMiscRewards(item.RewardId)
        ?? throw new GameDictionaryException(item.RewardId, nameof(MiscDic), "Reward");

    /// <summary>Opens the window if a reward is due, once the player has been told what became of the save.</summary>
    public void TryToShowRewardWindow() => arrival.Open(popupController, ShowIfDue);

    /// <summary>
    /// Needs a drawn week, because Dequeue throws on an empty queue. For a chest, the window must
    /// have put its draw in TempRewards first.
    /// </summary>
    public void GetDailyReward()
    {
        var item = _rewardQueue.Dequeue();
        var bundle = RewardsOf(item);
        var rewards = bundle[0].IsChest() ? TempRewards : bundle;
        userManager.GiveRewards(rewards);
        // Raised before the item is added, so Day is still the day being taken: with two received
        // it reports 3.
        GetRewardEvent?.Invoke(Day, rewards);
        _receivedReward.Add(item);
        nextRewardGiveTimer.SecondsLeft = NextRewardSeconds;
        endRewardTimer.SecondsLeft = StreakSeconds;
        NeedToSaveEvent?.Invoke();
    }

    public void CheatFastForward()
    {
        // Only shortens the wait; a reward that is due, or due within 10 seconds, keeps its time.
        if (nextRewardGiveTimer.SecondsLeft > FastForwardSeconds)
            nextRewardGiveTimer.SecondsLeft = FastForwardSeconds;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        var save = saveModel.DailyRewardSave;
        (_receivedReward, _rewardQueue) = ([.. save.ReceivedReward], new(save.RewardQueue));
        // End times are saved, not seconds left, so the wait runs on while the game is closed.
        nextRewardGiveTimer.EndUnixSeconds = save.NextRewardTs;
        endRewardTimer.EndUnixSeconds = save.EndRewardTs;
    }

    public void Save(SaveModel saveModel) => saveModel.DailyRewardSave = new DailyRewardSave
    {
        NextRewardTs = nextRewardGiveTimer.EndUnixSeconds,
        EndRewardTs = endRewardTimer.EndUnixSeconds,
        ReceivedReward = [.. _receivedReward],
        RewardQueue = [.. _rewardQueue],
    };

    public void InitWithDefaultValues()
    {
        (_receivedReward, _rewardQueue) = ([], []);
        // The empty queue is enough to make ShowIfDue draw a week, whatever the streak timer says.
        nextRewardGiveTimer.Reset();
    }

    public void ActivateAfterLoad()
    {
        TryToShowRewardWindow();
        nextRewardGiveTimer.AddCompleteListener(TryToShowRewardWindow);
    }

    private void ShowIfDue()
    {
        if (!NeedToGetReward || gameManager.IsPlayingBlast)
            return;

        // The reward of a rating event that has just ended goes first.
        var ratingLine = gameEventsManager.GetSequenceById(GameEventsManager.RatingLine);
        if (ratingLine is { NeedToGetReward: true, SecondsToEventFinish: <= 0 })
        {
            // Puts the daily reward off for 30 seconds, after which the completion listener calls
            // TryToShowRewardWindow and the rating event is looked at afresh.
            nextRewardGiveTimer.SecondsLeft = GiveWaySeconds;
            return;
        }

        if (!restrictions.CheckRestrictions(dictionary.DailyRewardInfo.Restrictions))
            return;
        // An empty queue means the week is used up or was never drawn; a lapsed streak drops
        // whatever was left of it.
        if (_rewardQueue.Count == 0 || endRewardTimer.IsComplete())
            RestartQueue();
        popupController.ShowPopup<DailyBonusWindowPopup>();
        OpenRewardWindowEvent?.Invoke(Day);
    }

    private void RestartQueue()
    {
        var info = dictionary.DailyRewardInfo;
        (_receivedReward, _rewardQueue) = ([], []);
        info.DailyRewards1to6Day.Shuffle(random);
        // Too few ordinary rewards leave the queue empty, so the next attempt to show the window
        // draws again.
        if (info.DailyRewards1to6Day.Length < OrdinaryDays)
        {
            console.Warning($"Number of rewards less than {OrdinaryDays}");
            return;
        }

        _rewardQueue = new([.. info.DailyRewards1to6Day[..OrdinaryDays], info.DailyRewards7Day.GetRandom(random)]);
        NeedToSaveEvent?.Invoke();
    }
}
