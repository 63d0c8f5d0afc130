/*
 * Gathers a fault for each loaded cell, overlay, goal, booster, tool, reward, resource or sound
 * that lacks a picture, text or clip it needs, and for each board behaviour that no configured
 * cell has.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

/// <summary>Whatever the player meets has its pictures, words and sounds, and no behaviour of the board lies idle.</summary>
public sealed class DescriptionsAreComplete : IContentRule
{
    /// <summary>
    /// The last entry works from the other side: it takes the enum's values and removes those that
    /// cells use, so a behaviour added to the enum without a cell becomes a fault. No single cell
    /// is to blame for that, so the fault is pinned on the cell dictionary.
    /// </summary>
    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder) =>
    [
        .. content.All<CellInfo>().Must(cell => cell.SkinnableSprites.Length > 0, cell => $"{cell.CellType} needs a sprite"),
        .. content.All<SpriteModifierInfo>().Must(overlay => overlay.Sprites.Length > 0, _ => "an overlay needs a sprite"),
        .. content.All<LevelGoalInfo>().Must(goal => !goal.SkinnableIcon.Sprite.IsNone, goal => $"{goal.GoalType} needs an icon"),
        .. content.All<BoosterInfo>().Must(
            booster => !booster.Icon.IsNone && !booster.IconWithStroke.IsNone, _ => "it needs its icons"),
        .. content.All<ConsumableInfo>().Must(
            tool => !tool.IconWithStroke.IsNone && !tool.Title.IsNone && !tool.Description.IsNone,
            _ => "it needs an icon and its texts"),
        .. content.All<RewardInfo>().Must(
            reward => !reward.Icon.IsNone && !reward.Title.IsNone, _ => "it needs an icon and a title"),
        .. content.All<ResourceInfo>().Must(
            resource => !resource.Icon.IsNone && !resource.Title.IsNone, _ => "it needs an icon and a title"),
        .. content.All<SoundInfo>().Must(sound => !sound.IsEmpty, _ => "a sound needs a clip"),
        .. Enum.GetValues<CellBehaviourType>()
            .Except(content.Config.CellsDic.CellsInfo.Select(cell => cell.BehaviourType))
            .Select(behaviour => content.The<CellsDic>().Error($"no cell has the behaviour {behaviour}")),
    ];
}
