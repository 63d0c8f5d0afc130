using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Events.Visitors;

/// <summary>The visits that are running or cooling down, at most one for each pet.</summary>
public sealed class EventPetsModel : ISavable
{
    public event Action? NeedToSaveEvent;

    public OrderedDictionary<string, EventPetData> AllEventPets { get; } = [];

    /// <summary>The saved visits until the controller has restored them. Meanwhile they are saved as they came.</summary>
    public List<EventPetData>? DataFromSave { get; private set; }

    public EventPetData? OldestActiveEventPet => AllEventPets.Values.Where(visit => visit.IsActive).MinBy(visit => visit.StartTs);

    /// <summary>Active or not, the oldest first.</summary>
    public List<EventPetData> AllEventPetsListSorted => [.. AllEventPets.Values.OrderBy(visit => visit.StartTs)];

    public void OnRestored() => DataFromSave = null;

    public void OnPetEventStarted(EventPetData visit)
    {
        AllEventPets[visit.Id] = visit;
        NeedToSaveEvent?.Invoke();
    }

    public void OnPetRemoved(EventPetData visit)
    {
        AllEventPets.Remove(visit.Id);
        NeedToSaveEvent?.Invoke();
    }

    public void OnPetFed(EventPetData visit, int timestamp)
    {
        visit.FeedTs = timestamp;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel) => DataFromSave = saveModel.EventPetsSave.EventPets;

    public void Save(SaveModel saveModel) => saveModel.EventPetsSave.EventPets = DataFromSave ?? [.. AllEventPets.Values];

    public void InitWithDefaultValues()
    {
        AllEventPets.Clear();
        DataFromSave = null;
    }
}
