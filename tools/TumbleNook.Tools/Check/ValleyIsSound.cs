/*
 * Checks the layout of the world: camera sizes against its bounds, buildings and animations for
 * repeated or dangling ids, and the homes of added pets against the walkable ground. Check first
 * groups buildings and animations by their ids, and the rules then count or look up entries in
 * those groups.
 */
using TumbleNook.Game.Config.Loading;

namespace TumbleNook.Tools.Check;

public sealed class ValleyIsSound : IContentRule
{
    /// <summary>
    /// Width divided by height; the 4f keeps this from being an integer division, which would give
    /// 0. A camera's size is half the height it shows, so a MaxSize of 10 shows 15 by 20 units, and
    /// the world must be larger than that in both directions.
    /// </summary>
    private const float WidestAspect = 3 / 4f;

    public IEnumerable<ContentException> Check(LoadedContent content, string contentFolder)
    {
        var world = content.Config.WorldDic;
        var buildings = world.Valley.Buildings.ToLookup(building => building.Id);
        // The key is the pair of ids, so two world objects may share an animation id, but one
        // object may not list the same id twice.
        var decorations = world.Animations.ToLookup(decoration => (decoration.WorldObjectId, decoration.WorldAnimationId));
        return
        [
            .. content.All<WorldCameraInfo>().Must(
                camera => 2 * camera.MaxSize * WidestAspect < world.WorldSize.X && 2 * camera.MaxSize < world.WorldSize.Y,
                _ => "at the largest size a 3:4 screen sees beyond the world"),
            .. content.All<BuildingInfo>().Must(
                building => buildings[building.Id].Count() == 1, building => $"{building.Id} is listed twice"),
            .. content.All<BuildingInfo>().Must(
                building => building is { Variations.Length: BuildingInfo.VariationCount } or { Variations: [], Rebuild: false },
                _ => $"expected {BuildingInfo.VariationCount} variations, or none and no rebuilding"),
            .. content.All<WorldAnimationInfo>().Must(
                decoration => buildings.Contains(decoration.WorldObjectId),
                decoration => $"there is no world object \"{decoration.WorldObjectId}\""),
            .. content.All<WorldAnimationInfo>().Must(
                decoration => decorations[(decoration.WorldObjectId, decoration.WorldAnimationId)].Count() == 1,
                decoration => $"its world object has \"{decoration.WorldAnimationId}\" twice"),
            .. content.All<PetAddActionInfo>().Must(
                add => world.Valley.Walkable.Contains(add.PetInfo.PositionNew), _ => "the pet's home is not on walkable ground"),
        ];
    }
}
