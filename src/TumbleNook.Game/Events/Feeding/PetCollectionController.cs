/*
 * Holds one entry for each pet in the dictionary, with the amount fed and the amount last seen.
 * Init copies both from the model's feeding data and subscribes to the feed controller; from then
 * on OnPetFeedInfoChanged updates the entry before it raises any event. Showing the collection
 * marks all of it as seen.
 */
using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Events.Feeding;

/// <summary>Keeps the pet collection in step with the food that is counted.</summary>
public sealed class PetCollectionController(
    FeedProgressController feedProgressController,
    PetCollectionModel model,
    GameDictionary dictionary,
    CloudSaveManager cloudSave)
{
    private bool _isInitialized;

    public event Action<PetCollectionData>? CollectionItemChangedEvent;

    /// <summary>Raised at every feeding of a pet whose star count the player has not seen yet.</summary>
    public event Action<PetCollectionData>? CollectionItemStatusChangedEvent;

    public event Action? CollectionChangedEvent;

    /// <summary>Builds the collection. Only the first call does anything.</summary>
    public void Init()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        feedProgressController.PetFeedInfoChangedEvent += OnPetFeedInfoChanged;
        // A pet that was never fed has no record, so a blank one supplies the default amounts.
        model.PetCollection =
        [
            .. from pet in dictionary.PetsDic.AllPets
               let fed = model.PetFeedInfos.GetValueOrDefault(pet.Id) ?? new PetFeedInfo()
               select new PetCollectionData(pet)
               {
                   CurrentFeedAmount = fed.FeedValue,
                   LastSeenFeedAmount = fed.LastSeenCollectionFeedValue,
               },
        ];
    }

    public void OnCollectionViewShown()
    {
        model.OnCollectionSeen();
        // The entries hold their own copies of the amounts, so they are brought level here before
        // listeners look.
        foreach (var pet in model.PetCollection)
            pet.LastSeenFeedAmount = pet.CurrentFeedAmount;
        CollectionChangedEvent?.Invoke();
    }

    private void OnPetFeedInfoChanged(PetFeedInfo fed)
    {
        // A pet that is not in the collection is ignored and raises no event.
        if (model.PetCollection.FirstOrDefault(entry => entry.PetInfo.Id == fed.PetId) is not { } pet)
            return;

        pet.CurrentFeedAmount = fed.FeedValue;
        CollectionItemChangedEvent?.Invoke(pet);
        CollectionChangedEvent?.Invoke();
        if (pet.StateChanged)
        {
            CollectionItemStatusChangedEvent?.Invoke(pet);
            cloudSave.Save("pet_collection");
        }
    }
}
