namespace TumbleNook.Game.Blast.Rules;

/// <summary>Draws the boosters that turn the spare turns of a win into coins.</summary>
public sealed class BlastEndGameBoostersProvider(GameDictionary dictionary, IRandom random)
{
    private readonly float _totalWeight = dictionary.CellsDic.EndGameBoosters.Sum(booster => booster.Weight);

    /// <summary>One booster for each spare turn; none at all when none is configured.</summary>
    public IReadOnlyList<EndGameBoosterInfo> GenerateEndGameBoosters(int count) =>
        dictionary.CellsDic.EndGameBoosters.Length == 0
            ? []
            : [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => GetRandomBooster())];

    public EndGameBoosterInfo GetRandomBooster()
    {
        var boosters = dictionary.CellsDic.EndGameBoosters;
        var draw = random.Between(0, _totalWeight);
        foreach (var booster in boosters)
        {
            if (draw <= booster.Weight)
                return booster;

            draw -= booster.Weight;
        }

        return boosters[^1];
    }
}
