namespace TumbleNook.Game.World;

public sealed class WorldModel
{
    /// <summary>An object that nothing has touched has no entry, and is shown in state 0.</summary>
    public Dictionary<string, WorldObjectModel> WorldObjects { get; } = [];

    /// <summary>The hungry ones first, then by name.</summary>
    public List<PetData> Pets { get; } = [];

    public bool HasHungryPets => Pets.Exists(static pet => pet.IsHungry);

    public WorldObjectModel GetOrCreateWorldObjectModel(string id) =>
        WorldObjects.TryGetValue(id, out var model) ? model : WorldObjects[id] = new WorldObjectModel(id);

    public PetData? GetPetByInfo(PetInfo info) => Pets.Find(pet => pet.Info == info);
}

public sealed class WorldObjectModel(string id)
{
    public const int StateVariationSelected = -1;

    public string Id => id;

    /// <summary>The index of a construction picture, or <see cref="StateVariationSelected"/> once it is built.</summary>
    public int State { get; set; }

    public int Variation { get; set; }

    public bool IsVariationSelected => State == StateVariationSelected;
}
