/*
 * Turns the event's scoring rules into icons with their points, in one well: spawned cells, used
 * cells, boosters, then consumables. The four lists go through the same helper and differ only in
 * how a type finds its icon.
 */
using TumbleNook.Game.Events.Views;
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Events.Rating;

/// <summary>What earns points, and how many.</summary>
public sealed class RatingRulesWindow : SimpleEventInfoWindow<BoosterEventInfo>
{
    public RatingRulesWindow(EventViewServices services, GameDictionary dictionary)
        : base(services)
    {
        var (rules, cells) = (Info.EventRules, dictionary.CellsDic);
        Add(Frame(
            Kit.Picture(Art.Pictures.Rating),
            Kit.Paragraph(Info.Description),
            Kit.Well([
                .. Values(rules.spawnedCells, rules.spawnedCellsMultipl, CellIcon),
                .. Values(rules.usedCells, rules.usedCellsMultipl, CellIcon),
                .. Values(rules.usedBoosters, rules.usedBoostersMultipl, type => cells.GetBoosterInfo(type).Icon),
                .. Values(rules.usedConsumable, rules.usedConsumableMultipl, ConsumableIcon),
            ]),
            PlayButton()));

        SpriteId CellIcon(CellType type) => cells.GetCellInfo(type).SkinnableSprites[0].Sprite;

        SpriteId ConsumableIcon(ConsumableType type) => dictionary.ConsumablesDic.GetConsumableInfo(type).IconWithStroke;
    }

    /// <summary>
    /// The counted types decide what is listed, so a multiplier for a type that is not counted
    /// never appears. The number comes from the method that the controller scores with, which keeps
    /// the two in step: a type without a multiplier shows +1, one with 3 shows +3.
    /// </summary>
    private IEnumerable<Node> Values<T>(T[] counted, TypeMultiplier<T>[] multipliers, Func<T, SpriteId> iconOf)
        where T : struct, Enum =>
        counted.Select(type => new Column().With(
            Kit.Icon(iconOf(type), 150), Kit.Number($"+{BoosterEventController.Multiplier(multipliers, type)}")));
}
