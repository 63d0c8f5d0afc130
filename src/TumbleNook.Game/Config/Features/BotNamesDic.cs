/*
 * Draws rival names at random from a configured list.
 */
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Config.Features;

public sealed class BotNamesDic
{
    public string[] names { get; init; } = [];

    public string GetRandomName(IRandom random) => names.GetRandom(random);

    /// <summary>
    /// Except also drops repeated names, so each remaining name is equally represented.
    /// </summary>
    public string GetUniqueName(IReadOnlyCollection<string?> usedNames, IRandom random) =>
        usedNames.Count == 0 ? GetRandomName(random) : names.Except(usedNames).GetRandom(random)!;
}
