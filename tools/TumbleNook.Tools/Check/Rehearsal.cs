/*
 * Simulates quest scripts without running them, to find actions that need a character, pet, food
 * or building that is not there. Of replays the earlier quests through Apply without checking
 * them, then hands the quest in question to Play. Play asks Problem about each action against the
 * state so far, lets Apply change that state, and at the end looks for night or a title left on.
 * The fields belong to one rehearsal, so each call of Of starts with an empty world.
 */
using static TumbleNook.Game.Config.Story.CameraMoveActionInfo;
using static TumbleNook.Game.Config.Story.CharacterLookAtActionInfo;

namespace TumbleNook.Tools.Check;

/// <summary>Walks through scripts on paper, keeping track of what is in the world.</summary>
internal sealed class Rehearsal(WorldDic world)
{
    private readonly HashSet<string> _characters = [];
    private readonly HashSet<PetInfo> _pets = [];
    /// <summary>
    /// Ids of world objects whose variation has been selected and whose state has not been set
    /// since.
    /// </summary>
    private readonly HashSet<string> _built = [];
    /// <summary>
    /// Only food given within the quest being checked counts, since Play sets this to 0 before the
    /// first action.
    /// </summary>
    private int _food;
    private bool _isNight;
    private bool _showsTitle;

    /// <summary>What goes wrong in a quest that is played after those others.</summary>
    public static IEnumerable<(object Where, string Problem)> Of(WorldDic world, IEnumerable<QuestInfo> history, QuestInfo quest)
    {
        var rehearsal = new Rehearsal(world);
        foreach (var action in history.SelectMany(earlier => earlier.ActionsInfo))
            rehearsal.Apply(action);
        // Play is an iterator that changes the fields as it runs, so its result must be enumerated
        // only once: a second pass would begin with the characters, pets and buildings that the
        // first left behind.
        return rehearsal.Play(quest);
    }

    private IEnumerable<(object, string)> Play(QuestInfo quest)
    {
        // The player may have spent all food since the last quest.
        (_food, _isNight, _showsTitle) = (0, false, false);
        foreach (var action in quest.ActionsInfo)
        {
            if (Problem(action) is { } problem)
                yield return (action, problem);
            // Applied even when it has a problem, so that one fault does not bring a string of
            // others after it.
            Apply(action);
        }

        if (_isNight)
            yield return (quest, "night must be faded out before the quest ends");
        if (_showsTitle)
            yield return (quest, "the title must be hidden before the quest ends");
    }

    /// <summary>
    /// The first matching arm wins, so narrow cases must stand above the base types that would
    /// swallow them. Within an arm, ?? stops at the first problem, so Body is looked up only for a
    /// character that has been added.
    /// </summary>
    private string? Problem(IActionInfo action) => action switch
    {
        CharacterAddActionInfo or PetAddActionInfo => null,
        CharacterLookAtActionInfo { Type: LookType.Character } look => Absent(look.Id) ?? Absent(look.CharacterId),
        CharacterSetStateActionInfo set => Absent(set.Id) ?? Unknown(set.StateName, Body(set).States),
        CharacterPlayAnimationActionInfo play =>
            Absent(play.Id) ?? Unknown(play.AnimationName, Body(play).Animations.Select(animation => animation.TriggerName)),
        CharacterRemoveActionInfo remove when _pets.Any(pet => pet.CharacterId == remove.Id) =>
            "a pet must be removed before its character",
        BaseCharacterActionInfo other => Absent(other.Id),
        PetMoveHomeActionInfo move => Absent(move.PetInfo.CharacterId),
        BasePetActionInfo pet when !_pets.Contains(pet.PetInfo) => $"the pet \"{pet.PetInfo.Id}\" may not have been added yet",
        PetFeedActionInfo feed when _food < feed.PetInfo.SadState.FeedPrice.Amount =>
            "the quest must give the food for this feeding first",
        CameraMoveActionInfo { Type: MoveType.Character } move => Absent(move.CharacterId),
        CameraMoveActionInfo { Type: MoveType.WorldObject } move => Lacks(move.WorldObjectId, _ => true, ""),
        WorldObjectSetStateActionInfo set =>
            Lacks(set.WorldObjectId, it => set.NewState >= 0 && set.NewState < it.States.Length, $" with state {set.NewState}"),
        WorldObjectSelectVariationInfo select =>
            Lacks(select.WorldObjectId, it => it.HasVariations && !_built.Contains(it.Id), " that waits to be built"),
        LongTapActionInfo tap =>
            Lacks(tap.WorldObjectId, it => it.Rebuild && _built.Contains(it.Id), " that is built and can be rebuilt"),
        _ => null,
    };

    private void Apply(IActionInfo action)
    {
        switch (action)
        {
            case CharacterAddActionInfo add:
                _characters.Add(add.Id);
                break;
            case CharacterRemoveActionInfo remove:
                _characters.Remove(remove.Id);
                break;
            case PetAddActionInfo add:
                _pets.Add(add.PetInfo);
                _characters.Add(add.PetInfo.CharacterId);
                break;
            // The pet's character stays in the world and needs a removal of its own, which Problem
            // accepts only after this one.
            case PetRemoveActionInfo remove:
                _pets.Remove(remove.PetInfo);
                break;
            case WorldObjectSelectVariationInfo select:
                _built.Add(select.WorldObjectId);
                break;
            case WorldObjectSetStateActionInfo set:
                _built.Remove(set.WorldObjectId);
                break;
            case RewardActionInfo gift:
                _food += gift.Rewards.Where(reward => reward.RewardType == RewardType.ResourceFood).Sum(reward => reward.Value);
                break;
            case PetFeedActionInfo feed:
                _food = Math.Max(_food - feed.PetInfo.HappyState.FeedPrice.Amount, 0);
                break;
            case CameraFilterActionInfo filter:
                _isNight = filter.NightValue > 0;
                break;
            case TitleShowActionInfo or TitleHideActionInfo:
                _showsTitle = action is TitleShowActionInfo;
                break;
        }
    }

    private static string? Unknown(string name, IEnumerable<string> known) =>
        known.Contains(name) ? null : $"expected one of {string.Join(", ", known)}, but found \"{name}\"";

    private CharacterBodyInfo Body(BaseCharacterActionInfo action) => world.GetCharacterById(action.Id).Body;

    private string? Absent(string id) => _characters.Contains(id) ? null : $"the character \"{id}\" may not have been added yet";

    /// <summary>
    /// A missing object and one that does not fit give the same message, ending in the need, which
    /// therefore starts with a space. An object with 3 states accepts 0 to 2, and asking for 3
    /// reports that there is none "with state 3".
    /// </summary>
    private string? Lacks(string id, Func<BuildingInfo, bool> fits, string need) =>
        world.Valley.Buildings.Any(it => it.Id == id && fits(it)) ? null : $"there is no world object \"{id}\"{need}";
}
