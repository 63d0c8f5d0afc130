using TumbleNook.Game.App.Levels;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Game.Events.Rating;

/// <summary>The rating event: a won level of any kind earns points for what happened on its board.</summary>
public sealed class BoosterEventController(GameManager gameManager, BlastEventObserver eventObserver)
    : BaseGameEventController<BoosterEventInfo>(gameManager)
{
    /// <summary>What the level being played would earn if it were won now.</summary>
    public int PointsAtStake =>
        Points(Rules.spawnedCells, Rules.spawnedCellsMultipl, eventObserver.GetSpawnedCellsCount)
        + Points(Rules.usedCells, Rules.usedCellsMultipl, eventObserver.GetDestroyesCellsCount)
        + Points(Rules.usedConsumable, Rules.usedConsumableMultipl, eventObserver.GetUsedConsumableCount)
        + Points(Rules.usedBoosters, Rules.usedBoostersMultipl, eventObserver.GetUsedBoostersCount);

    private BoosterEventRulesInfo Rules => Info.EventRules;

    /// <summary>The points for one of the type. A multiplier under 2, or none, counts as 1.</summary>
    public static int Multiplier<T>(TypeMultiplier<T>[] multipliers, T type)
        where T : struct, Enum => Math.Max(1, Array.Find(multipliers, entry => entry.Type.Equals(type)).Multiplier);

    public int GetRatingPlace(int score) => Rivals.FinalPlace(Model.FakeAccountInfo, score);

    // Asks for no save: the level flow saves a win right after this.
    protected override void OnBlastLevelWon(LevelWon won)
    {
        var points = PointsAtStake;
        Model.Score += points;
        GameManager.SendCompliteRatingLevelEvent(points, GetRatingPlace(Model.Score), Info.AnalyticsName);
        eventObserver.Clear();
    }

    protected override void OnBlastLevelLost(LevelLost lost) => eventObserver.Clear();

    private static int Points<T>(T[] counted, TypeMultiplier<T>[] multipliers, Func<T, int> count)
        where T : struct, Enum => counted.Sum(type => Multiplier(multipliers, type) * count(type));
}
