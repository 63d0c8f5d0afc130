/*
 * Holds each character's resting place by id and turns additions, moves and removals into events,
 * from which CharactersView builds, places and destroys its views. Loading clears the models and
 * adds the saved ones through the same events, while saving writes them out in the dictionary's
 * order.
 */
using TumbleNook.Game.App.Saving;

namespace TumbleNook.Game.World.Characters;

/// <summary>Who is in the world and where they rest. Scripts move only the views, which report back when a quest ends.</summary>
public sealed class CharactersController : ISavable
{
    private readonly OrderedDictionary<string, CharacterModel> _models = [];

    public event Action? NeedToSaveEvent;

    public event Action<CharacterModel>? CharacterAddedEvent;

    public event Action<CharacterModel>? CharacterUpdatedEvent;

    public event Action<string>? CharacterRemovedEvent;

    public IReadOnlyDictionary<string, CharacterModel> CharacterModels => _models;

    public bool IsCharacterAdded(string id) => _models.ContainsKey(id);

    /// <summary>A character who is already there is moved.</summary>
    public void AddCharacter(string id, Vector3 position, float rotation)
    {
        // Chosen before the write below, after which the id would always be found.
        var change = IsCharacterAdded(id) ? CharacterUpdatedEvent : CharacterAddedEvent;
        var model = _models[id] = new CharacterModel(id, position, rotation);
        change?.Invoke(model);
    }

    public void RemoveCharacter(string id)
    {
        _models.Remove(id);
        // Raised even if the id was unknown, and CharactersView throws for an id without a view,
        // so remove only characters that were added.
        CharacterRemovedEvent?.Invoke(id);
    }

    public void RemoveAllCharacters()
    {
        // Listeners still find the models here, but must not add or remove any while the keys are
        // being enumerated.
        foreach (var id in _models.Keys)
            CharacterRemovedEvent?.Invoke(id);
        _models.Clear();
    }

    /// <summary>Records where a view stands, without an event.</summary>
    public void UpdateModel(string id, Vector3 position, float rotation) =>
        _models[id] = _models[id] with { Position = position, Rotation = rotation };

    public void HandleModelsUpdated() => NeedToSaveEvent?.Invoke();

    public void Load(SaveModel saveModel)
    {
        RemoveAllCharacters();
        foreach (var (id, position, rotation) in saveModel.World.Characters)
            AddCharacter(id, position, rotation);
    }

    public void Save(SaveModel saveModel) =>
        saveModel.World.Characters =
            [.. _models.Values.Select(model => new CharacterSaveData(model.Id, model.Position, model.Rotation))];

    public void InitWithDefaultValues() => RemoveAllCharacters();
}
