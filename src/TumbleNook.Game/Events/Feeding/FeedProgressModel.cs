/*
 * Works out from two saved facts how far the feeding track has come. Feeding, taking a reward,
 * loading and setting the milestones each change the inputs and then call ValidateState, which
 * recomputes the total, the flags of every milestone and both indexes. Loading and setting the
 * milestones may come in either order, because each recomputes from what is there.
 */
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>The food that each pet was fed and the last milestone taken. Everything else follows from those two.</summary>
public sealed class FeedProgressModel : ISavable
{
    private List<FeedRewardData> _allRewards = [];
    /// <summary>
    /// An amount and not an index: every milestone that requires this much or less counts as taken.
    /// At 0, nothing above 0 does.
    /// </summary>
    private int _lastTakenRewardFeedValue;

    public event Action? NeedToSaveEvent;

    public Dictionary<string, PetFeedInfo> PetFeedInfos { get; private set; } = [];

    public int TotalFeedValue { get; private set; }

    /// <summary>The track, the lowest milestone first.</summary>
    public IReadOnlyList<FeedRewardData> AllRewards => _allRewards;

    /// <summary>
    /// The milestone that can be taken, or -1. However many are reached, they are taken one at a time and in order.
    /// </summary>
    public int CurrentRewardIndex { get; private set; } = -1;

    /// <summary>The first milestone not yet reached, or -1.</summary>
    public int NextRewardIndex { get; private set; } = -1;

    public void SetFeedRewards(IEnumerable<FeedRewardInfo> ascending)
    {
        _allRewards = [.. ascending.Select(info => new FeedRewardData(info))];
        ValidateState();
    }

    public void OnPetFed(string petId, int feedValue)
    {
        // Adds an entry on the first feeding only; later ones leave the existing entry and its
        // amounts in place.
        PetFeedInfos.TryAdd(petId, new PetFeedInfo { PetId = petId });
        PetFeedInfos[petId].FeedValue += feedValue;
        ValidateState();
        NeedToSaveEvent?.Invoke();
    }

    public void OnRewardTaken(FeedRewardData feedRewardData)
    {
        _lastTakenRewardFeedValue = feedRewardData.FeedRewardInfo.RequiredFeedAmount;
        ValidateState();
        NeedToSaveEvent?.Invoke();
    }

    public void OnCollectionSeen()
    {
        foreach (var pet in PetFeedInfos.Values)
            pet.LastSeenCollectionFeedValue = pet.FeedValue;
        NeedToSaveEvent?.Invoke();
    }

    public void Load(SaveModel saveModel)
    {
        PetFeedInfos = saveModel.FeedProgressSave.PetFeedInfos.ToDictionaryDistinct(pet => pet.PetId);
        _lastTakenRewardFeedValue = saveModel.FeedProgressSave.LastTakenRewardFeedValue;
        ValidateState();
    }

    public void Save(SaveModel saveModel) => saveModel.FeedProgressSave = new FeedProgressSave
    {
        PetFeedInfos = [.. PetFeedInfos.Values],
        LastTakenRewardFeedValue = _lastTakenRewardFeedValue,
    };

    public void InitWithDefaultValues() => Load(new SaveModel());

    /// <summary>
    /// With milestones at 10, 20 and 30, a total of 25 and nothing taken, 10 and 20 are available
    /// but only 10 is current, and the next index is 2. Once 10 is taken, 20 becomes current.
    /// </summary>
    private void ValidateState()
    {
        TotalFeedValue = PetFeedInfos.Values.Sum(pet => pet.FeedValue);
        // Starts true because the first milestone has none before it to wait for.
        var previousTaken = true;
        foreach (var milestone in _allRewards)
        {
            var required = milestone.FeedRewardInfo.RequiredFeedAmount;
            (milestone.Available, milestone.Taken) = (required <= TotalFeedValue, required <= _lastTakenRewardFeedValue);
            milestone.IsCurrent = milestone.Available && !milestone.Taken && previousTaken;
            previousTaken = milestone.Taken;
        }

        CurrentRewardIndex = _allRewards.FindIndex(milestone => milestone.IsCurrent);
        NextRewardIndex = _allRewards.FindIndex(milestone => !milestone.Available);
    }
}
