using System.Text.Json;
using TumbleNook.Game.App.Saving;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Soak;

/// <summary>What a player would miss first, as the game keeps it in its save, by the place in the file that holds it.</summary>
public sealed class Progress
{
    private static readonly (string Name, string Place, Func<SaveModel, SaveModel, bool> IsKept)[] Kept =
    [
        ("level", "$.Levels.CurrentLevel", (was, now) => now.Levels.CurrentLevel == was.Levels.CurrentLevel),

        // A gift on the way in, such as the one for a new version, is no loss.
        ("wallet", "$.User", (was, now) => Wallet(was).All(kind => Wallet(now).GetValueOrDefault(kind.Key) >= kind.Value)),
        ("buildings", "$.World.WorldObjects", (was, now) => Same(was, now, save => save.World.WorldObjects.OrderBy(
            building => building.Id,
            StringComparer.Ordinal))),
        ("quests", "$.Quests", (was, now) => Same(was, now, save => save.Quests)),
    ];

    private readonly SaveModel _save;

    private Progress(SaveModel save) => _save = save;

    public static IEnumerable<string> Parts => Kept.Select(part => part.Name);

    public static Progress Of(TestGame game) => new(SaveJson.Read(game.Get<SaveFile>().ReadBytes()));

    /// <returns>The parts that the damage at that place did not touch, and that are not all here that were in this.</returns>
    public IReadOnlyList<string> LostIn(Progress found, string damaged) =>
        [.. Kept.Where(part => !Overlap(part.Place, damaged) && !part.IsKept(_save, found._save)).Select(part => part.Name)];

    /// <summary>What is held of each kind; the last entry of a kind counts, as it does for the game.</summary>
    private static Dictionary<string, int> Wallet(SaveModel save) =>
        save.User.Resources.Select(held => ($"{held.Resource}", held.Amount))
            .Concat(save.User.Boosters.Select(held => ($"{held.BoosterType}", held.Amount)))
            .Concat(save.User.Consumables.Select(held => ($"{held.ConsumableType}", held.Amount)))
            .GroupBy(held => held.Item1)
            .ToDictionary(kind => kind.Key, kind => kind.Last().Item2);

    private static bool Same(SaveModel was, SaveModel now, Func<SaveModel, object> part) =>
        JsonSerializer.Serialize(part(was)) == JsonSerializer.Serialize(part(now));

    private static bool Overlap(string one, string other) => Within(one, other) || Within(other, one);

    private static bool Within(string inner, string outer) => inner == outer
        || inner.StartsWith(outer + ".", StringComparison.Ordinal)
        || inner.StartsWith(outer + "[", StringComparison.Ordinal);
}
