using TumbleNook.Game.App.Cloud;
using TumbleNook.Game.App.Player;
using TumbleNook.Game.App.Saving;
using TumbleNook.Game.Foundation.Logging;

namespace TumbleNook.Game.App.Levels;

/// <summary>The player's place on the main ladder of levels.</summary>
public sealed class LevelsManager(
    GameDictionary dictionary, CloudSaveManager cloudSave, Lazy<IRewardFilter> rewardFilter, ZuvLogger logger)
    : ISavable, ILevelsManager
{
    private const int FirstLevel = 1;

    private int _currentLevel = FirstLevel;
    private int _currentLevelTryCount;

    /// <summary>The level number changed or was loaded.</summary>
    public event Action<int>? CurrentLevelChangedEvent;

    /// <summary>The try count changed or was loaded.</summary>
    public event Action<int>? CurrentLevelTryCountChangedEvent;

    public event Action? NeedToSaveEvent;

    /// <summary>
    /// One past the last level when every level is won. It may lie further on, where a launch has fewer levels than the one
    /// that saved it; it stays there, as one who has won them all, until they come back.
    /// </summary>
    public int CurrentLevel
    {
        get => _currentLevel;
        set
        {
            var end = Math.Max(dictionary.LevelsDic.LevelsInfo.Length + 1, _currentLevel);
            var level = Math.Clamp(value, FirstLevel, end);
            if (level != _currentLevel)
            {
                _currentLevel = level;
                CurrentLevelTryCount = 0;
                CurrentLevelChangedEvent?.Invoke(level);
                NeedToSaveEvent?.Invoke();
            }
        }
    }

    public int CurrentLevelId => CurrentLevel;

    /// <summary>Losses on the current level.</summary>
    public int CurrentLevelTryCount
    {
        get => _currentLevelTryCount;
        set
        {
            if (value != _currentLevelTryCount)
            {
                _currentLevelTryCount = value;
                CurrentLevelTryCountChangedEvent?.Invoke(value);
                NeedToSaveEvent?.Invoke();
            }
        }
    }

    public bool LastBlastWon { get; set; }

    public IReadOnlyList<RewardData> CurrentLevelRewards => GetRewards(visible: true);

    public IReadOnlyList<RewardData> CurrentLevelHiddenRewards => GetRewards(visible: false);

    public IReadOnlyList<RewardData> CurrentLevelRewardsFull => GetRewards(visible: null);

    public static bool LevelIsHard(LevelInfo? levelInfo) => levelInfo is { IsHard: true };

    public LevelInfo? GetCurrentLevelInfo() =>
        dictionary.LevelsDic.HasLevelInfo(CurrentLevel) ? dictionary.LevelsDic.GetLevelInfo(CurrentLevel) : null;

    public bool NeedHardLevelReward() => LevelIsHard(GetCurrentLevelInfo()) && LastBlastWon;

    public void HandleLevelWon()
    {
        CurrentLevel++;
        LastBlastWon = true;
        CurrentLevelTryCount = 0;
        NeedToSaveEvent?.Invoke();
        cloudSave.Save("blast_level_won");
    }

    public void HandleLevelLost()
    {
        LastBlastWon = false;
        CurrentLevelTryCount++;
    }

    public void CheatSetLastBlastWon() => LastBlastWon = true;

    public void Load(SaveModel saveModel)
    {
        // A number beyond the last level is kept: the save may come from a build with more levels.
        _currentLevel = Math.Max(FirstLevel, saveModel.Levels.CurrentLevel);
        _currentLevelTryCount = saveModel.Levels.CurrentLevelTryCount;
        LastBlastWon = saveModel.Levels.LastBlastWon;
        CurrentLevelChangedEvent?.Invoke(_currentLevel);
        CurrentLevelTryCountChangedEvent?.Invoke(_currentLevelTryCount);
    }

    public void Save(SaveModel saveModel) => saveModel.Levels = new LevelsSave
    {
        CurrentLevel = CurrentLevel,
        CurrentLevelTryCount = CurrentLevelTryCount,
        LastBlastWon = LastBlastWon,
    };

    public void InitWithDefaultValues()
    {
        LastBlastWon = true;
        _currentLevel = FirstLevel;
        _currentLevelTryCount = 0;
        CurrentLevelChangedEvent?.Invoke(FirstLevel);
    }

    private IReadOnlyList<RewardData> GetRewards(bool? visible)
    {
        var misc = dictionary.MiscDic;
        var isHard = LevelIsHard(GetCurrentLevelInfo());
        var rewards = visible is { } shown
            ? misc.LevelRewards.GetRewards(CurrentLevel, CurrentLevelTryCount, isHard, shown, misc, logger)
            : misc.LevelRewards.GetRewards(CurrentLevel, CurrentLevelTryCount, isHard, misc, logger);
        return rewardFilter.Value.Obtainable(rewards);
    }
}
