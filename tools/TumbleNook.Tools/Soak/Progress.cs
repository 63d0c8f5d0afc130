using System.Text.Json;
using TumbleNook.Game.App.Saving;
using TumbleNook.Tools.Driving;

namespace TumbleNook.Tools.Soak;

/// <summary>What a player would miss first, as the game keeps it in its save, by the place in the file that holds each part.</summary>
public sealed class Progress
{
    private static readonly (string Name, string Place, Func<SaveModel, object> Read)[] Kept =
    [
        ("level", "$.Levels.CurrentLevel", save => save.Levels.CurrentLevel),
        ("wallet", "$.User", save => new object[]
        {
            save.User.Resources.OrderBy(held => held.Resource),
            save.User.Boosters.OrderBy(held => held.BoosterType),
            save.User.Consumables.OrderBy(held => held.ConsumableType),
        }),
        ("buildings", "$.World.WorldObjects", save => save.World.WorldObjects.OrderBy(building => building.Id, StringComparer.Ordinal)),
        ("quests", "$.Quests", save => new object[]
        {
            save.Quests.CurrentChapterId,
            save.Quests.LastCompletedQuestId,
            save.Quests.CompletedQuestIds.Order(StringComparer.Ordinal),
        }),
    ];

    private readonly string[] _parts;

    private Progress(string[] parts) => _parts = parts;

    public static IEnumerable<string> Parts => Kept.Select(part => part.Name);

    public static Progress Of(TestGame game)
    {
        var save = SaveJson.Read(game.Get<SaveFile>().ReadBytes());
        return new([.. Kept.Select(part => JsonSerializer.Serialize(part.Read(save)))]);
    }

    /// <returns>The parts that the damage at that place did not touch and that are not as they were here.</returns>
    public IReadOnlyList<string> LostIn(Progress found, string damaged) =>
    [
        .. Kept.Where((part, i) => !Overlap(part.Place, damaged) && found._parts[i] != _parts[i]).Select(part => part.Name),
    ];

    private static bool Overlap(string one, string other) => Within(one, other) || Within(other, one);

    private static bool Within(string inner, string outer) =>
        inner == outer || inner.StartsWith(outer + ".", StringComparison.Ordinal) || inner.StartsWith(outer + "[", StringComparison.Ordinal);
}
