namespace TumbleNook.Game.App.Levels;

/// <summary>A line of levels: the main ladder, or a bonus run.</summary>
public interface ILevelsManager
{
    /// <summary>The number shown to the player, from 1.</summary>
    int CurrentLevel { get; }

    /// <summary>A number that no level of any other line has.</summary>
    int CurrentLevelId { get; }

    /// <summary>The rewards shown before and after the level.</summary>
    IReadOnlyList<RewardData> CurrentLevelRewards { get; }

    /// <summary>The rewards given at a win without being shown.</summary>
    IReadOnlyList<RewardData> CurrentLevelHiddenRewards { get; }

    IReadOnlyList<RewardData> CurrentLevelRewardsFull { get; }

    /// <summary>Null when every level of the line is won.</summary>
    LevelInfo? GetCurrentLevelInfo();

    void HandleLevelWon();

    void HandleLevelLost();
}
