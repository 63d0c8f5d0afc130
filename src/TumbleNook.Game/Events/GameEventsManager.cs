using TumbleNook.Game.App.Levels;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Events.Rating;

namespace TumbleNook.Game.Events;

/// <summary>
/// Owns the two lines of live events. Line 0 goes first wherever only one can be shown, and only its event puts boosters on
/// the board. Line 1 is the rating's: while it runs one or owes its reward, neither line starts anything.
/// </summary>
public sealed class GameEventsManager : ISavable
{
    public const int BoosterLine = 0;
    public const int RatingLine = 1;

    private readonly EventSequence[] _sequences;
    private readonly GameDictionary _dictionary;
    private readonly UserManager _userManager;
    private readonly IRandom _random;

    public GameEventsManager(
        GameDictionary dictionary,
        EventSequence firstSequence,
        EventSequence secondSequence,
        GameManager gameManager,
        UserManager userManager,
        IRandom random)
    {
        (_dictionary, _userManager, _random) = (dictionary, userManager, random);
        _sequences = [firstSequence, secondSequence];
        firstSequence.Init(BoosterLine, this);
        secondSequence.Init(RatingLine, this);
        gameManager.EventBoostersProvider = GetEventBoosters;
    }

    public event Action? NeedToSaveEvent;

    public event Action<BaseEventInfo>? NewEventStartedEvent;

    /// <summary>Reads whether either line's is due, and writes both.</summary>
    public bool NeedToShowStartWindow
    {
        get => Array.Exists(_sequences, line => line.NeedToShowStartWindow);
        set => Array.ForEach(_sequences, line => line.NeedToShowStartWindow = value);
    }

    public bool NeedToShowAfterBlast => Array.Exists(_sequences, line => line.NeedToShowAfterBlast);

    public bool NeedToGetReward => _sequences[RatingLine].NeedToGetReward;

    public EventSequence GetSequenceById(int sequenceIndex) => _sequences[sequenceIndex];

    public IReadOnlyList<EventSequence> GetAllSequences() => _sequences;

    /// <summary>The first line with a current event. A rating event that is over counts, though it has no controller.</summary>
    public EventSequence? GetPrioritySequence() => Array.Find(_sequences, line => line.CurrentEventInfo != null);

    public EventSequence? GetPriorityNoMoreTurnsOverlay() =>
        Array.Find(_sequences, line => line.CurrentEventInfo is { NoMoreTurnsOverlayPrefab.IsNone: false });

    /// <summary>How a view that serves one kind of event finds its line.</summary>
    public (EventSequence Line, TInfo Info) GetCurrent<TInfo>()
        where TInfo : BaseEventInfo =>
        Array.Find(_sequences, line => line.CurrentEventInfo is TInfo) is { CurrentEventInfo: TInfo info } found
            ? (found, info)
            : throw new InvalidOperationException($"No line has a current {typeof(TInfo).Name}.");

    public int GetCurrentEventScore(int sequenceId) => _sequences[sequenceId].GetCurrentEventScore();

    public int HoursToEventFinish(int sequenceId) => _sequences[sequenceId].HoursToEventFinish();

    public IEnumerable<CellType> GetEventBoosters() => _sequences[BoosterLine].GetEventBoosters();

    /// <summary>Gives the event's line new rivals, and the tiers that beating the best three of them earns.</summary>
    public FakeAccountInfo[] GenerateFakeAccounts(int accountCount, BoosterEventInfo eventInfo)
    {
        var rivals = Rivals.Generate(accountCount, eventInfo, _dictionary, _random);
        var model = _sequences[eventInfo.sequenceId].GetModel();
        (model.FakeAccountInfo, model.Rewards) = (rivals, Rivals.SettlePodium(rivals, eventInfo.Rewards));
        CallSaveEvent();
        return rivals;
    }

    public void CallSaveEvent() => NeedToSaveEvent?.Invoke();

    public void CallStartEvent(BaseEventInfo eventInfo) => NewEventStartedEvent?.Invoke(eventInfo);

    public void GiveRewards(IEnumerable<RewardData> rewards) => _userManager.GiveRewards(rewards);

    public void CheatStartEvent(int index, int seqId) => _sequences[seqId].CheatStartEvent(index);

    public void CheatFastForward(int seqId) => _sequences[seqId].CheatFastForward();

    /// <summary>Sets the score; it does not add to it.</summary>
    public void AddCheatEventScore(int seqId, int score)
    {
        _sequences[seqId].GetModel().Score = score;
        CallSaveEvent();
    }

    public void Load(SaveModel saveModel) => Array.ForEach(_sequences, line => line.Load(saveModel));

    public void Save(SaveModel saveModel) => Array.ForEach(_sequences, line => line.Save(saveModel));

    public void InitWithDefaultValues() => Array.ForEach(_sequences, line => line.InitWithDefaultValues());

    public void ActivateAfterLoad() => Array.ForEach(_sequences, line => line.ActivateAfterLoad());
}
