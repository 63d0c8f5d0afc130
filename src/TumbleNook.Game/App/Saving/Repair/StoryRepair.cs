/*
 * Settles which chapter the player is in, splits the script of all quests into what has been
 * played and what lies ahead, and makes the valley agree with both. Unknown buildings, characters
 * and pets are dropped first; then pets and characters that the story needs are added back.
 * Everything works on the shared save and notes to the shared Faults, whose count so far also
 * decides whether adopted pets are restored.
 */
using TumbleNook.Game.World;

namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>Mends the player's place in the story and the valley, so that the rest of the story can be played.</summary>
internal sealed class StoryRepair(WorldDic story, SaveModel save, Faults faults)
{
    private WorldSave World => save.World;

    public void Mend()
    {
        // Must come first: the played quests below are worked out from the mended chapter and
        // quest ids.
        var chapter = MendQuests(save.Quests);
        var quests = story.Chapters.SelectMany(each => each.Quests).ToList();
        // All quests of the earlier chapters count as played, and from the current one those
        // completed or waiting to be claimed. In the third chapter with one quest done, that is
        // chapters one and two whole plus that quest.
        HashSet<QuestInfo> played =
        [
            .. story.Chapters.TakeWhile(earlier => earlier != chapter).SelectMany(earlier => earlier.Quests),
            .. chapter.Quests.Where(quest =>
                quest.Id == save.Quests.LastCompletedQuestId || save.Quests.CompletedQuestIds.Contains(quest.Id)),
        ];

        MendBuildings();
        faults.Drop(World.Characters, saved => story.Characters.All(one => one.Id != saved.Id), saved => $"\"{saved.Id}\"");
        MendPets(Script(quests), Script(quests.Where(played.Contains)));
        // Comes after the drops, so that a character removed as unknown or missing from the save
        // can be added again if a coming quest uses it.
        BringBackCast(Script(quests.Except(played)));
    }

    private static List<IActionInfo> Script(IEnumerable<QuestInfo> quests) => [.. quests.SelectMany(quest => quest.ActionsInfo)];

    private ChapterInfo MendQuests(QuestsSave quests)
    {
        // An empty id stands for the first chapter and is no fault.
        var id = quests.CurrentChapterId;
        var chapter = id.Length == 0 ? story.Chapters[0] : Array.Find(story.Chapters, each => each.Id == id);
        if (chapter == null)
        {
            var counters = save.UserProperties.Properties;
            // Without such a counter, Find gives the default struct with Amount 0, and so the
            // first chapter. With 5 chapters, an amount of 7 is held to index 4, the last.
            var behind = counters.Find(counter => counter.Property == UserProperty.ChaptersCompleted).Amount;
            chapter = story.Chapters[Math.Min(behind, story.Chapters.Length - 1)];
            quests.CurrentChapterId = chapter.Id;
            faults.Note(true, $"there is no chapter \"{id}\", the story goes on in \"{chapter.Id}\"");
        }

        // Only quests of the current chapter may stay in the list.
        faults.Drop(quests.CompletedQuestIds, IsNoQuest, quest => $"the quest \"{quest}\"");
        var waiting = quests.LastCompletedQuestId;
        // A quest waits to be claimed only if it belongs to this chapter and is not yet among the
        // completed ones.
        var cannotWait = waiting.Length > 0 && (IsNoQuest(waiting) || quests.CompletedQuestIds.Contains(waiting));
        if (faults.Note(cannotWait, $"the quest \"{waiting}\" cannot be claimed"))
            quests.LastCompletedQuestId = "";
        return chapter;

        bool IsNoQuest(string questId) => chapter.Quests.All(quest => quest.Id != questId);
    }

    private void MendBuildings()
    {
        faults.Drop(World.WorldObjects, saved => Find(saved) == null, saved => $"the building \"{saved.Id}\"");
        for (var i = 0; i < World.WorldObjects.Count; i++)
        {
            var saved = World.WorldObjects[i];
            var building = Find(saved)!;
            // StateVariationSelected is accepted outside the range of States, but only for a
            // building that has variations.
            var isBuilt = saved.State == WorldObjectModel.StateVariationSelected && building.HasVariations;
            // A state out of range, negative ones included, becomes the last: with 3 states, a
            // saved 7 turns into 2. A building without states gets 0.
            var lastState = Math.Max(building.States.Length - 1, 0);
            var sound = saved with
            {
                State = isBuilt || (saved.State >= 0 && saved.State <= lastState) ? saved.State : lastState,
                Variation = saved.Variation < BuildingInfo.VariationCount ? saved.Variation : 0,
            };
            // The mended copy replaces the entry only where it differs, so a sound building adds
            // no fault.
            if (faults.Note(sound != saved, $"the building \"{saved.Id}\" has no such look"))
                World.WorldObjects[i] = sound;
        }

        BuildingInfo? Find(WorldObjectSaveData saved) => Array.Find(story.Valley.Buildings, building => building.Id == saved.Id);
    }

    private void MendPets(List<IActionInfo> wholeScript, List<IActionInfo> playedScript)
    {
        // A pet is known if any quest of the whole story adds it, played or not.
        var known = wholeScript.OfType<PetAddActionInfo>().Select(action => action.PetInfo.Id).ToHashSet();
        faults.Drop(World.Pets, pet => !known.Contains(pet.Id), pet => $"the pet \"{pet.Id}\"");

        // Only a damaged save gets back the pets that it lacks: an old one may be from before the story had them.
        var adopted = playedScript.OfType<BasePetActionInfo>()
            .Where(action => action is PetAddActionInfo or PetRemoveActionInfo)
            .GroupBy(action => action.PetInfo)
            .Where(comingsAndGoings => comingsAndGoings.Last() is PetAddActionInfo)
            .Select(pet => pet.Key);
        // The count is read once, before the loop, so the faults noted by BringBack do not affect
        // it. A pet is adopted if the last played action that adds or removes it is an adding one.
        foreach (var pet in faults.Found.Count > 0 ? adopted : [])
            BringBack(pet);

        // Runs for sound saves too, as each pet needs its character in the valley. It adds only to
        // World.Characters, so World.Pets can be walked meanwhile.
        foreach (var pet in World.Pets.Select(saved => story.GetPetInfoById(saved.Id)))
            BringBack(pet.CharacterId, pet.PositionNew);
    }

    /// <summary>A quest cannot be finished without those whom it moves, or has the player feed.</summary>
    private void BringBackCast(List<IActionInfo> scriptAhead)
    {
        // Those whom the coming script has added so far. The order of actions matters: someone
        // moved before their entrance must be there already and is brought back, while someone who
        // enters first is left to the script.
        HashSet<string> entering = [];
        foreach (var action in scriptAhead)
        {
            switch (action)
            {
                case CharacterAddActionInfo entrance:
                    entering.Add(entrance.Id);
                    break;
                case PetAddActionInfo entrance:
                    entering.UnionWith([entrance.PetInfo.Id, entrance.PetInfo.CharacterId]);
                    break;
                case BaseCharacterActionInfo part when !entering.Contains(part.Id):
                    BringBack(part.Id, story.Valley.Camera.StartPoint);
                    break;
                // Feeding needs both the pet's own entry and its character.
                case PetFeedActionInfo { PetInfo: var pet } when !entering.Contains(pet.Id):
                    BringBack(pet);
                    BringBack(pet.CharacterId, pet.PositionNew);
                    break;
                case PetMoveHomeActionInfo { PetInfo: var pet } when !entering.Contains(pet.CharacterId):
                    BringBack(pet.CharacterId, pet.PositionNew);
                    break;
            }

            // Stands outside the switch, so that the one looked at is checked even if a case above
            // has matched the action.
            if (action is CharacterLookAtActionInfo { CharacterId.Length: > 0 } look && !entering.Contains(look.CharacterId))
                BringBack(look.CharacterId, story.Valley.Camera.StartPoint);
        }
    }

    private void BringBack(PetInfo pet)
    {
        // Note returns the condition, so the pet is added only when it is missing, and a second
        // call for it does nothing.
        if (faults.Note(World.Pets.All(saved => saved.Id != pet.Id), $"the pet \"{pet.Id}\" is brought back"))
            World.Pets.Add(new PetData { Id = pet.Id, CurrentState = PetState.Hungry });
    }

    private void BringBack(string characterId, Vector3 place)
    {
        if (faults.Note(World.Characters.All(saved => saved.Id != characterId), $"\"{characterId}\" is brought back"))
            World.Characters.Add(new CharacterSaveData(characterId, place, Rotation: 0));
    }
}
