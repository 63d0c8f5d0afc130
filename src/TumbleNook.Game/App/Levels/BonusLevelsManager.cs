using TumbleNook.Game.Events.BonusBlast;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Levels;

/// <summary>Presents the running bonus run to the level flow. Its levels give no rewards: the run pays its own.</summary>
public sealed class BonusLevelsManager(
    GameDictionary gameDictionary, ZuvLogger logger, BonusBlastModel model, BonusBlastController controller) : ILevelsManager
{
    private const int IdsPerSet = 100000;

    // Past every number of the main ladder, so that the two are told apart.
    private const int FirstId = LevelsDic.MostLevels + 1;
    private const int UnknownId = -1;

    public bool IsActive => !string.IsNullOrWhiteSpace(model.CurrentBonusBlastId);

    public bool IsEndlessActive => model.IsEndless;

    public int CurrentLevel => model.CurrentLevelIndex + 1;

    public int CurrentLevelId =>
        (from set in gameDictionary.LevelsDic.BonusLevelSets.Index()
         from level in set.Item.BonusLevelsInfo.Index()
         where ReferenceEquals(level.Item, GetCurrentLevelInfo())
         select FirstId + IdsPerSet * set.Index + level.Index).FirstOrDefault(UnknownId);

    public IReadOnlyList<RewardData> CurrentLevelRewards => [];

    public IReadOnlyList<RewardData> CurrentLevelHiddenRewards => [];

    public IReadOnlyList<RewardData> CurrentLevelRewardsFull => [];

    public LevelInfo? GetCurrentLevelInfo() => model.CurrentLevels.ElementAtOrDefault(model.CurrentLevelIndex);

    public void HandleLevelWon() => controller.OnBonusLevelWon();

    public void HandleLevelLost()
    {
        logger.LogInfo("handle level lost");
        controller.StopBonusBlast();
    }
}
