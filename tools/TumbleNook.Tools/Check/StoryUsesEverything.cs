/*
 * Compares what the config defines with what the quests' actions use: buildings with variations,
 * pets and action types. Each comparison is a set difference that leaves the unused ones, and they
 * are reported on the world as a whole, since no quest or action exists to carry the error.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>
/// The story restores every building and brings every pet, and its first chapter shows all that a script can do.
/// </summary>
public sealed class StoryUsesEverything : IContentRule
{
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var world = content.Config.WorldDic;
        var built = content.All<WorldObjectSelectVariationInfo>().Select(build => build.Value.WorldObjectId);
        var added = content.All<PetAddActionInfo>().Select(add => add.Value.PetInfo);
        // Unknown is added as if it were used, so that the comparison below does not demand it.
        // Any other ActionType, a new one included, must occur in a quest of the first chapter.
        var shown = world.Chapters.Take(1).SelectMany(chapter => chapter.Quests).SelectMany(quest => quest.ActionsInfo)
            .Select(action => action.ActionType).Append(ActionType.Unknown);
        string[] problems =
        [
            .. world.Valley.Buildings.Where(building => building.HasVariations).Select(building => building.Id).Except(built)
                .Select(id => $"no quest builds {id}"),
            .. content.Config.PetsDic.AllPets.Except(added).Select(pet => $"no quest adds the pet {pet.Id}"),
            .. Enum.GetValues<ActionType>().Except(shown).Select(kind => $"the first chapter never uses {kind}"),
        ];
        return problems.Select(content.The<WorldDic>().Error);
    }
}
