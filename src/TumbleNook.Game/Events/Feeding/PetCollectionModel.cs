using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.Events.Feeding;

public sealed class PetCollectionModel(FeedProgressModel feedProgressModel)
{
    /// <summary>Every configured pet; empty until the controller has built it.</summary>
    public IReadOnlyList<PetCollectionData> PetCollection { get; set; } = [];

    public IReadOnlyDictionary<string, PetFeedInfo> PetFeedInfos => feedProgressModel.PetFeedInfos;

    /// <summary>Some pet has a star count that the player has not seen.</summary>
    public bool HasChanges => PetCollection.Any(pet => pet.StateChanged);

    public void OnCollectionSeen() => feedProgressModel.OnCollectionSeen();
}
