/*
 * Mirrors the models of CharactersController as child views, keyed by the same ids. It first
 * creates views for the models already there, then follows the controller's events until it is
 * destroyed. Between quests' ends a view may stand elsewhere than its model says; when a quest
 * completes, played by hand or automatically, the views' places are copied back and a save is
 * requested.
 */
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.World.Characters;

/// <summary>Keeps one view for each character's model, and writes their places back when a quest ends.</summary>
public sealed class CharactersView : Node
{
    private readonly CharactersController _charactersController;
    private readonly WorldDic _worldDic;
    private readonly Instantiator _instantiator;
    private readonly AssetLibrary _assets;
    private readonly Dictionary<string, GameCharacterView> _characters = [];

    public CharactersView(
        CharactersController charactersController,
        GameDictionary dictionary,
        Instantiator instantiator,
        QuestsManager questsManager,
        AutoPlayQuestsManager autoPlayQuestsManager,
        AssetLibrary assets)
    {
        (_charactersController, _worldDic, _instantiator) = (charactersController, dictionary.WorldDic, instantiator);
        _assets = assets;
        // Models added before this view existed raised their events unheard, so they are caught up
        // with here.
        foreach (var model in charactersController.CharacterModels.Values)
            AddCharacter(model);

        UntilDestroyed(
            () =>
            {
                charactersController.CharacterAddedEvent += AddCharacter;
                // An update shares the handler of an addition, which reuses the view it finds and
                // only places it anew.
                charactersController.CharacterUpdatedEvent += AddCharacter;
                charactersController.CharacterRemovedEvent += RemoveCharacter;
                questsManager.QuestStartedEvent += ReadFiguresAhead;
                questsManager.QuestCompletedEvent += OnQuestCompleted;
                autoPlayQuestsManager.AutoPlayQuestCompletedEvent += OnQuestCompleted;
            },
            () =>
            {
                charactersController.CharacterAddedEvent -= AddCharacter;
                charactersController.CharacterUpdatedEvent -= AddCharacter;
                charactersController.CharacterRemovedEvent -= RemoveCharacter;
                questsManager.QuestStartedEvent -= ReadFiguresAhead;
                questsManager.QuestCompletedEvent -= OnQuestCompleted;
                autoPlayQuestsManager.AutoPlayQuestCompletedEvent -= OnQuestCompleted;
            });
    }

    public GameCharacterView GetCharacterView(string id) =>
        _characters.GetValueOrDefault(id) ?? throw new ArgumentException($"Character \"{id}\" is not added to the world");

    private void AddCharacter(CharacterModel model)
    {
        // One view per id: creating a second would leave the first in the world with nothing to
        // remove it.
        if (!_characters.TryGetValue(model.Id, out var view))
            view = _characters[model.Id] = Add(_instantiator.Create<GameCharacterView>(_worldDic.GetCharacterById(model.Id)));
        view.Place(model.Position, model.Rotation);
    }

    private void ReadFiguresAhead(ChapterInfo chapterInfo, QuestInfo questInfo) =>
        _assets.Preload(FiguresAhead.PlacedBy(questInfo, _worldDic));

    private void RemoveCharacter(string id)
    {
        // The lookup throws for an unknown id, before anything is destroyed. The entry must go
        // too, or a character added again under this id would get the destroyed view.
        GetCharacterView(id).Destroy();
        _characters.Remove(id);
    }

    private void OnQuestCompleted(ChapterInfo chapterInfo, QuestInfo questInfo)
    {
        // UpdateModel reads the existing model, so each view needs one under its id. It raises no
        // event, so the views are not placed again by their own report.
        foreach (var (id, view) in _characters)
            _charactersController.UpdateModel(id, view.Position, view.Rotation);
        // Asked for once, after the loop, so the save can take in every new place.
        _charactersController.HandleModelsUpdated();
    }
}
