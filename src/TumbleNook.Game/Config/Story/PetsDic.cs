/*
 * Holds the configured pets and finds a visiting one by its id. The data lists only EventPets;
 * Init turns that list into the dictionary that GetEventPetById reads through Indexed. AllPets is
 * not indexed, so an id found only there is unknown to the lookup.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Story;

public sealed class PetsDic : InitializableAsset
{
    public const string DicName = "PetsDic";

    private Dictionary<string, EventPetInfo> _eventPetsDictionary = [];

    public PetInfo[] AllPets { get; init; } = [];

    public EventPetInfo[] EventPets { get; init; } = [];

    /// <summary>
    /// The field goes in by reference, so a dictionary that Init assigns during the call is the one
    /// searched. An unknown id throws rather than giving null.
    /// </summary>
    public EventPetInfo GetEventPetById(string id) =>
        Indexed(ref _eventPetsDictionary).GetOrThrow(id, DicName, nameof(EventPetInfo));

    protected override void Init() => _eventPetsDictionary = EventPets.ToDictionaryDistinct(pet => pet.Id);
}

/// <summary>A pet that visits now and then. Times are in seconds.</summary>
public sealed class EventPetInfo
{
    [MustBeWritten]
    public string Id { get; init; } = "";

    public RestrictionData[] EventRestrictions { get; init; } = [];

    [MustBeWritten]
    public int EventDuration { get; init; }

    public int EventCooldown { get; init; }

    /// <summary>How many visits there may be; 0 or less for no limit.</summary>
    public int RepeatCount { get; init; }

    public SpriteId MarkerIcon { get; init; }

    public PetInfo PetInfo { get; init; } = new();

    public DialogItem[] StartDialog { get; init; } = [];

    /// <summary>
    /// From here on there is one dialog for each PetState, in the enum's order.
    /// </summary>
    public DialogItem[] HungryDialog { get; init; } = [];

    public DialogItem[] SadDialog { get; init; } = [];

    public DialogItem[] NormalDialog { get; init; } = [];

    public DialogItem[] HappyDialog { get; init; } = [];
}
