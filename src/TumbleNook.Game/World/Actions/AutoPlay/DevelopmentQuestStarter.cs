/*
 * Listens for requests on the starter data and serves each in three steps: fill in the cast, add
 * the quest's price to the player's resources, start the quest. To fill in the cast, it groups the
 * quest's character actions by character id and searches each group for the first position and the
 * first rotation. The subscription lasts until this node is destroyed.
 */
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Quests;
using TumbleNook.Game.World.Characters;

namespace TumbleNook.Game.World.Actions.AutoPlay;

/// <summary>
/// Plays any one quest out of turn for a developer: it brings in the cast that the script expects and grants the price.
/// </summary>
public sealed class DevelopmentQuestStarter : Node
{
    /// <summary>
    /// The rotation for a character whose actions give none.
    /// </summary>
    private const float FacingThePlayer = 180;

    private readonly UserManager _userManager;
    private readonly QuestsManager _questsManager;
    private readonly CharactersController _charactersController;
    /// <summary>
    /// The camera's start point in the valley, for a character whose actions give no position.
    /// </summary>
    private readonly Vector3 _defaultPosition;

    public DevelopmentQuestStarter(
        QuestStarterData starterData,
        UserManager userManager,
        QuestsManager questsManager,
        CharactersController charactersController,
        GameDictionary dictionary)
    {
        (_userManager, _questsManager, _charactersController) = (userManager, questsManager, charactersController);
        _defaultPosition = dictionary.WorldDic.Valley.Camera.StartPoint;
        // Pairing the two lambdas ends the subscription with the node, so starterData cannot call
        // a destroyed starter.
        UntilDestroyed(() => starterData.NeedToStartQuest += StartQuest, () => starterData.NeedToStartQuest -= StartQuest);
    }

    /// <summary>
    /// The quest has to start last, since its script may address a character in its first action
    /// and its price should be at hand by then.
    /// </summary>
    public void StartQuest(QuestInfo questInfo)
    {
        AddMissingCharacters(questInfo);
        _userManager.AddResource(questInfo.Price);
        _questsManager.StartQuest(questInfo);
    }

    /// <summary>
    /// A move counts by its destination. Null means that the action names no position and the
    /// search goes on.
    /// </summary>
    private static Vector3? GetCharacterPosition(IActionInfo action) => action switch
    {
        CharacterAddActionInfo add => add.Position,
        CharacterMoveActionInfo move => move.Position,
        CharacterSetPositionActionInfo set => set.Position,
        _ => null,
    };

    /// <summary>
    /// Nullable, so that a rotation of 0 counts as found and is not replaced by the fallback.
    /// </summary>
    private static float? GetCharacterRotation(IActionInfo action) => action switch
    {
        CharacterAddActionInfo add => add.Rotation,
        CharacterRotateActionInfo rotate => rotate.Angle,
        CharacterSetRotationActionInfo set => set.Rotation,
        _ => null,
    };

    private void AddMissingCharacters(QuestInfo questInfo)
    {
        // GroupBy keeps the script's order within a group, so First() is the character's earliest
        // action.
        foreach (var part in questInfo.ActionsInfo.OfType<BaseCharacterActionInfo>().GroupBy(action => action.Id))
        {
            // A character is left out if the script itself adds it before using it, or if it is
            // already in the world.
            if (part.First() is CharacterAddActionInfo || _charactersController.IsCharacterAdded(part.Key))
                continue;
            // Position and rotation are searched for separately and may come from different
            // actions. A character that first moves to P and later rotates to 90 is added at P,
            // facing 90; one with neither gets the start point and 180.
            _charactersController.AddCharacter(
                part.Key,
                part.Select(GetCharacterPosition).FirstOrDefault(position => position != null) ?? _defaultPosition,
                part.Select(GetCharacterRotation).FirstOrDefault(rotation => rotation != null) ?? FacingThePlayer);
        }
    }
}
