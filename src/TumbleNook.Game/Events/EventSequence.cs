using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Events.Rating;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Events;

public delegate void RatingEventFinished(int place, int score, string eventName, IReadOnlyList<RewardData>? rewards);

/// <summary>
/// One line of live events: it plays its configured list in a loop, one event at a time. An event ends on the clock, but starts
/// only at a start-up. A rating event stays the current one after its end, so that its marker can hand out the reward.
/// </summary>
public sealed class EventSequence(
    GameTimer eventFinishTimer,
    GameTimer nextEventStartTimer,
    GameDictionary dictionary,
    GameEventControllersFactory controllersFactory,
    IRestrictionChecker restrictions)
{
    private const int FastForwardSeconds = 10;

    private readonly GameEventModel _model = new();
    private GameEventsManager _manager = null!;
    private bool _wasAutoShownAfterBlast;

    public event Action<BaseEventInfo>? CurrentEventFinishedEvent;

    public event Action<BaseEventInfo, GameEventModel, IReadOnlyList<RewardData>>? EventRewardGivenEvent;

    /// <summary>Comes before <see cref="CurrentEventFinishedEvent"/>. The rewards are null when no tier was reached.</summary>
    public event RatingEventFinished? CurrentRatingEventFinishedEvent;

    public int CurrentSequenceIndex { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>The place of the current or last event in the line's list; -1 before the first.</summary>
    public int CurrentQueueIndex { get; private set; } = -1;

    public BaseEventInfo? CurrentEventInfo { get; private set; }

    public BaseGameEventController? EventController { get; private set; }

    /// <summary>The line has started an event in this run.</summary>
    public bool NewEventJustStarted { get; private set; }

    public bool NeedToShowStartWindow { get; set; }

    /// <summary>The event's popup is due after a level. Clearing it holds for the rest of the run.</summary>
    public bool NeedToShowAfterBlast
    {
        get => IsActive && !_wasAutoShownAfterBlast
            && CurrentEventInfo?.AutoShowRestrictions is { Length: > 0 } conditions && restrictions.CheckRestrictions(conditions);
        set => _wasAutoShownAfterBlast = !value;
    }

    public bool NeedToGetReward => _model.NeedToGetReward;

    public int SecondsToEventFinish => (int)eventFinishTimer.SecondsLeft;

    public int SecondsToNextEvent => (int)nextEventStartTimer.SecondsLeft;

    /// <summary>Unix seconds; 0 while no event runs.</summary>
    public long EventStartedTs =>
        IsActive && CurrentEventInfo is { } info ? eventFinishTimer.EndUnixSeconds - info.DurationSec : 0;

    private EventSequenceItemInfo[] Items => dictionary.EventsDic.EventSequences[CurrentSequenceIndex].EventsSequence;

    public void Init(int sequenceId, GameEventsManager manager) => (CurrentSequenceIndex, _manager) = (sequenceId, manager);

    public GameEventModel GetModel() => _model;

    public int GetCurrentEventScore() => _model.Score;

    public int HoursToEventFinish() => TimeUtils.SecToHours(eventFinishTimer.SecondsLeft);

    public IEnumerable<CellType> GetEventBoosters() => EventController?.GetStartLevelBoosters() ?? [];

    public void Load(SaveModel saveModel)
    {
        InitWithDefaultValues();
        if (saveModel.GameEventsSave.Events.ElementAtOrDefault(CurrentSequenceIndex) is not { } saved)
            return;
        (CurrentQueueIndex, IsActive) = (saved.CurrentQueueIndex, saved.IsActive);
        (eventFinishTimer.EndUnixSeconds, nextEventStartTimer.EndUnixSeconds) = (saved.EventFinishTs, saved.NextEventStartTs);
        if (saved.IsActive || saved.NeedToGetReward)
            _model.Load(saved);
    }

    public void Save(SaveModel saveModel)
    {
        var lines = saveModel.GameEventsSave.Events;
        while (lines.Count <= CurrentSequenceIndex)
            lines.Add(new GameEventItem());

        var saved = lines[CurrentSequenceIndex];
        (saved.IsActive, saved.CurrentQueueIndex, saved.NeedToGetReward) = (IsActive, CurrentQueueIndex, NeedToGetReward);
        (saved.EventFinishTs, saved.NextEventStartTs) = (eventFinishTimer.EndUnixSeconds, nextEventStartTimer.EndUnixSeconds);
        if (IsActive || NeedToGetReward)
            _model.Save(saved);
    }

    public void InitWithDefaultValues()
    {
        DisposeController();
        (IsActive, NeedToShowStartWindow, CurrentQueueIndex, CurrentEventInfo) = (false, false, -1, null);
        eventFinishTimer.Reset();
        nextEventStartTimer.Reset();
        _model.Reset();
    }

    public void ActivateAfterLoad()
    {
        ResumeCurrentEvent();
        eventFinishTimer.AddCompleteListener(OnFinishTimerComplete);
        NeedToShowStartWindow = IsActive;
        if (!IsActive)
            TryStartNextEvent();
        _manager.CallSaveEvent();
    }

    /// <summary>Ends the current event. For a rating event that has ended already, it reports the result again.</summary>
    public void OnCurrentEventFinished()
    {
        if (CurrentEventInfo is not { } finished)
            return;

        IsActive = NeedToShowStartWindow = false;
        if (finished is BoosterEventInfo)
        {
            var score = _model.Score;
            var place = Rivals.FinalPlace(_model.FakeAccountInfo, score);
            CurrentRatingEventFinishedEvent?.Invoke(place, score, finished.AnalyticsName, _model.FindReward(score)?.Boosters);
        }
        else
        {
            (CurrentEventInfo, _model.NeedToGetReward) = (null, false);
        }

        DisposeController();
        CurrentEventFinishedEvent?.Invoke(finished);
        _manager.CallSaveEvent();
    }

    public void CheatStartEvent(int index) => StartEvent(index);

    public void CheatFastForward()
    {
        var timer = IsActive && eventFinishTimer.SecondsLeft > FastForwardSeconds ? eventFinishTimer : nextEventStartTimer;
        if (timer.SecondsLeft > FastForwardSeconds)
            timer.SecondsLeft = FastForwardSeconds;
        _manager.CallSaveEvent();
    }

    // After the clock was set back, the timer of an event that is over can run out a second time.
    private void OnFinishTimerComplete()
    {
        if (IsActive)
            OnCurrentEventFinished();
    }

    private void ResumeCurrentEvent()
    {
        if (!IsActive && !NeedToGetReward)
            return;

        // An update may have shortened the list. Only a rating event can pay a reward, and one that stays owed blocks both lines.
        CurrentQueueIndex = Math.Clamp(CurrentQueueIndex, 0, Items.Length - 1);
        var info = Items[CurrentQueueIndex].EventInfo;
        _model.NeedToGetReward &= info is BoosterEventInfo;

        IsActive &= !eventFinishTimer.IsComplete();
        CurrentEventInfo = IsActive || NeedToGetReward ? info : null;
        if (IsActive)
            SetController(info);
    }

    private void TryStartNextEvent()
    {
        var next = Math.Max(CurrentQueueIndex + 1, 0) % Items.Length;
        if (nextEventStartTimer.IsComplete()
            && !_manager.NeedToGetReward && restrictions.CheckRestrictions(Items[next].Restrictions))
        {
            StartEvent(next);
        }
    }

    private void StartEvent(int index)
    {
        var item = Items[index];
        if (IsActive)
            OnCurrentEventFinished();

        var info = CurrentEventInfo = item.EventInfo;
        (CurrentQueueIndex, IsActive, NeedToShowStartWindow, NewEventJustStarted) = (index, true, true, true);
        eventFinishTimer.SecondsLeft = info.DurationSec;
        nextEventStartTimer.SecondsLeft = info.DurationSec + item.DelayBeforeNextSec;
        SetController(info);
        _model.Reset();
        if (info is BoosterEventInfo rating)
        {
            _model.NeedToGetReward = true;
            _manager.GenerateFakeAccounts(rating.BotsCount, rating);
        }

        _manager.CallStartEvent(info);
        _manager.CallSaveEvent();
    }

    private void SetController(BaseEventInfo info)
    {
        DisposeController();
        EventController = controllersFactory.Create(info);
        EventController.NeedSaveEvent += _manager.CallSaveEvent;
        EventController.RewardGivenEvent += rewards => EventRewardGivenEvent?.Invoke(info, _model, rewards);
        EventController.Init(info, _model);
    }

    private void DisposeController()
    {
        EventController?.Dispose();
        EventController = null;
    }
}
