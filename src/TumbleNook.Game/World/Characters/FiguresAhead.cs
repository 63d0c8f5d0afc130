namespace TumbleNook.Game.World.Characters;

/// <summary>
/// The rigs that a quest's script places in the world, in the order it places them. The first of them comes a second or so
/// after the quest starts, behind the title card: read from then on, it is ready when the script asks for it.
/// </summary>
public static class FiguresAhead
{
    public static IEnumerable<RigId> PlacedBy(QuestInfo quest, WorldDic world) => quest.ActionsInfo
        .Select(action => action switch
        {
            CharacterAddActionInfo character => character.Id,
            PetAddActionInfo pet => pet.PetInfo.CharacterId,
            _ => null,
        })
        .OfType<string>()
        .Select(id => world.GetCharacterById(id).Prefab)
        .Distinct();
}
