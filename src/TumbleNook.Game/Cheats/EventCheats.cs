/*
 * Lets a developer drive timed events, feed a pet and send for a visiting one. CheatEvents works
 * on the sequence chosen in its list: the title, the range check and the calls to the events
 * manager all use that list's index. The two pet panels pass the selected pet id to their
 * controllers and do nothing when no pet is selected.
 */
using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.App.Properties;
using TumbleNook.Game.Events;
using TumbleNook.Game.Events.Feeding;
using TumbleNook.Game.Events.Visitors;

namespace TumbleNook.Game.Cheats;

public sealed class CheatEvents : CheatCountdownPanel
{
    private readonly GameEventsManager _events;
    private readonly GameDictionary _dictionary;
    private readonly DropDown _line;

    public CheatEvents(
        GameEventsManager events, GameDictionary dictionary, UserPropertiesManager properties, LifecycleManager lifecycle)
        : base(properties, lifecycle)
    {
        (_events, _dictionary) = (events, dictionary);
        // The position in the list doubles as the sequence id given to the manager, so the entries
        // must stay in the dictionary's order.
        _line = List(dictionary.EventsDic.EventSequences.Select((_, index) => $"Sequence {index}"));
        _line.Changed += _ => RefreshTitle();
        var (number, score) = (Field("event", width: 200), Field("score", width: 200));
        AddRow(_line, Command("Fast-forward", ThenRefresh(() => events.CheatFastForward(_line.Index)), width: 340));
        AddRow(
            number, Command("Start", number, StartEvent),
            score, Command("Set score", score, value => events.AddCheatEventScore(_line.Index, value)));
    }

    /// <summary>
    /// Gives an empty array when the index matches no sequence, which lets Status and StartEvent
    /// check the length alone.
    /// </summary>
    private EventSequenceItemInfo[] Entries =>
        _dictionary.EventsDic.EventSequences.ElementAtOrDefault(_line.Index)?.EventsSequence ?? [];

    protected override string Status()
    {
        if (Entries.Length == 0)
            return "";
        var line = _events.GetSequenceById(_line.Index);
        if (line.IsActive)
            return $"Текущее событие: {line.CurrentQueueIndex}, до конца: {FormatTime(line.SecondsToEventFinish)}";
        // Wraps to the start after the last entry: with 3 entries, index 2 leads to (2 + 1) % 3 =
        // 0. The empty case has returned above, so the divisor is not 0.
        var next = (line.CurrentQueueIndex + 1) % Entries.Length;
        // Unmet restrictions are reported only once the wait is down to 0; before that the
        // countdown is shown whether or not they pass.
        return line.SecondsToNextEvent == 0 && !Passes(Entries[next].Restrictions)
            ? $"Следующее событие: {next}, условия не выполнены"
            : $"Следующее событие: {next}, до начала: {FormatTime(line.SecondsToNextEvent)}";
    }

    private void StartEvent(int number)
    {
        // Accepts 0 to Length - 1, so in an empty sequence no number starts anything.
        if (number < 0 || number >= Entries.Length)
            return;
        _events.CheatStartEvent(number, _line.Index);
        RefreshTitle();
    }
}

public sealed class CheatFeedPet : CheatPanel
{
    public CheatFeedPet(GameDictionary dictionary, FeedProgressController feedProgress)
        : base("Feeding progress")
    {
        var (pet, amount) = (List(dictionary.PetsDic.AllPets.Select(info => info.Id)), Field("amount"));
        AddRow(pet, amount, Command("Feed", amount, food =>
        {
            if (pet.Selected is { } id)
                feedProgress.CheatFeedPet(id, food);
        }));
    }
}

public sealed class EventPetsTestView : CheatPanel
{
    public EventPetsTestView(GameDictionary dictionary, EventPetsController controller)
        : base("Visiting pet")
    {
        var pet = List(dictionary.PetsDic.EventPets.Select(info => info.Id));
        AddRow(pet, Command("Visit", () =>
        {
            if (pet.Selected is { } id)
                controller.TestRunEvent(id);
        }));
    }
}
